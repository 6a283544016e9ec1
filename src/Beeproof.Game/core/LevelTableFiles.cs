namespace Beeproof.Game.Core;

/// <summary>The three level tables of a folder, read and checked as a whole before the game uses any of them.</summary>
public static class LevelTableFiles
{
    /// <summary>
    /// The JSON text of each pack's table in <paramref name="folder"/>, in pack order. Every table is parsed
    /// here once, so a missing or broken one fails start-up with a <see cref="LevelTableException"/>.
    /// </summary>
    /// <param name="levelsMayBeSkipped">A level checker's scratch folder, which may hold only the levels it judges (<see cref="LevelTable.RequireNoGaps"/>).</param>
    public static string[] Read(string folder, bool levelsMayBeSkipped = false)
    {
        var texts = new string[LevelPacks.TableNames.Length];
        for (int p = 0; p < texts.Length; p++)
        {
            var path = Path.Combine(folder, LevelPacks.JsonFileName(p));
            if (!File.Exists(path)) throw new LevelTableException($"{path}: level table not found");
            try
            {
                texts[p] = Beeproof.Engine.Services.RegularFile.ReadAllText(path, LevelTable.MaxFileBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new LevelTableException($"{path}: cannot be read ({e.Message})", e);
            }
            var table = LevelTable.Parse(texts[p], path);
            if (!levelsMayBeSkipped) LevelTable.RequireNoGaps(table, path);
        }
        return texts;
    }
}
