using Beeproof.Engine;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Content.Art.Levels;
using Beeproof.Game.Core;

namespace Beeproof.Game.Editor;

/// <summary>
/// Deletes one of the player's own levels with everything kept for it: its rows and solution, its stars, its
/// replay and its pictures in the cache. The levels after it move down one, and their replays and stars with
/// them; the game centre's own table and the pictures are read again.
/// </summary>
public static class OwnLevelDeletion
{
    /// <exception cref="IOException">The level files could not be written; nothing else was changed.</exception>
    public static void Delete(Runtime runtime, string dataDir, int level)
    {
        var own = new UserLevels(dataDir);
        var before = own.Table().dataTable;
        var solutions = own.Solutions();
        int count = LevelTable.MaxLevel(before);
        own.Delete(level);

        var cache = new LevelPictureCache(Path.Combine(dataDir, GameBoot.PictureCacheFolder), runtime.Log);
        foreach (var key in LevelPictures.CacheKeys(before, level, solutions.TryGetValue(level, out var s) ? s.Points : null)) cache.Remove(key);

        var after = own.Table().dataTable;
        var replays = ReplayRecorder.Of(GameCentre.instance)?.Store ?? new ReplayStore(dataDir, runtime.Log);
        replays.Drop(LevelPacks.User, level, count, l => LevelFingerprint.Of(after, l));

        DataManager.checkRemove(level, LevelPacks.User);
        DataManager.saveLevelData();
        if (GameCentre.instance is { } centre)
        {
            centre.LoadUserLevels(dataDir);
            centre.getCheckLength();
        }
        GameBoot.OwnLevelPictures(runtime, dataDir);
        runtime.Log.Info($"own level {level} deleted");
    }
}
