namespace Beeproof.Game.Core;

/// <summary>The three level packs and the names of their tables.</summary>
public static class LevelPacks
{
    public const int Main = 0;
    public const int Bee = 1;
    public const int Head = 2;
    /// <summary>The player's own levels, made in the editor and kept in the data folder.</summary>
    public const int User = 3;

    /// <summary>Table name of each pack (the spreadsheet and JSON file name without extension).</summary>
    public static readonly string[] TableNames = { "battleData_dog", "battleData_dog_bee", "battleData_dog_had" };

    /// <summary>The table name of any pack, the player's own included (kept in the data folder, not with the shipped three).</summary>
    public static string TableName(int pack) => pack == User ? "battleData_user" : TableNames[pack];

    public static string JsonFileName(int pack) => TableNames[pack] + ".json";
}
