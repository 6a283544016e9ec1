namespace Beeproof.Game.Battle;

/// <summary>
/// What the battle costs, for the <c>perf</c> part of the state dump: frames run, garbage collections of each
/// generation since start, and for the last battle its frames, its collections and the bytes the main thread
/// (where all game code runs) allocated, from the lifted stroke to the battle's end (its outcome, or the level
/// left or started again). The battle's figures stop there, so what the result screens cost afterwards is not
/// counted; <c>battleOver</c> tells whether they are final. While the battle runs they are read at every frame
/// (<see cref="FrameRan"/>), so what a process does after its last frame (a screenshot written at exit) is not
/// counted either. A battle should make no garbage.
/// </summary>
public sealed class BattlePerf
{
    private long startFrame = -1;
    private int collectionsAtStart;
    private long bytesAtStart;
    private bool over;
    private long frames;
    private int collections;
    private long bytes;

    public void BattleBegan(long frame)
    {
        startFrame = frame;
        over = false;
        frames = collections = 0;
        bytes = 0;
        // Every collection, whatever its generation, collects generation 0: its count is the number of collections.
        collectionsAtStart = GC.CollectionCount(0);
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Brings a running battle's figures up to <paramref name="frame"/>; does nothing when none runs.</summary>
    public void FrameRan(long frame)
    {
        if (startFrame >= 0 && !over) Measure(frame);
    }

    /// <summary>Freezes the battle's figures; does nothing when no battle runs.</summary>
    public void BattleEnded(long frame)
    {
        if (startFrame < 0 || over) return;
        Measure(frame);
        over = true;
    }

    private void Measure(long frame)
    {
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        collections = GC.CollectionCount(0) - collectionsAtStart;
        frames = frame - startFrame;
    }

    public Dictionary<string, object?> Dump(long frame)
    {
        return new()
        {
            ["frames"] = frame,
            ["battleFrames"] = frames,
            ["battleOver"] = over,
            ["gcGen0"] = GC.CollectionCount(0),
            ["gcGen1"] = GC.CollectionCount(1),
            ["gcGen2"] = GC.CollectionCount(2),
            ["battleGcCollections"] = collections,
            ["battleAllocatedBytes"] = bytes,
        };
    }
}
