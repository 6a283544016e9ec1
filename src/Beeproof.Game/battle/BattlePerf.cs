namespace Beeproof.Game.Battle;

/// <summary>
/// What the running battle costs, for the <c>perf</c> part of the state dump: frames run, frames since the
/// battle began, garbage collections of each generation since start and since the battle began, and the bytes
/// the main thread (where all game code runs) allocated since then. A battle should make no garbage.
/// </summary>
public sealed class BattlePerf
{
    private long startFrame = -1;
    private int collectionsAtStart;
    private long bytesAtStart;

    public void BattleBegan(long frame)
    {
        startFrame = frame;
        // Every collection, whatever its generation, collects generation 0: its count is the number of collections.
        collectionsAtStart = GC.CollectionCount(0);
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public Dictionary<string, object?> Dump(long frame)
    {
        bool began = startFrame >= 0;
        return new()
        {
            ["frames"] = frame,
            ["battleFrames"] = began ? frame - startFrame : 0,
            ["gcGen0"] = GC.CollectionCount(0),
            ["gcGen1"] = GC.CollectionCount(1),
            ["gcGen2"] = GC.CollectionCount(2),
            ["battleGcCollections"] = began ? GC.CollectionCount(0) - collectionsAtStart : 0,
            ["battleAllocatedBytes"] = began ? GC.GetAllocatedBytesForCurrentThread() - bytesAtStart : 0,
        };
    }
}
