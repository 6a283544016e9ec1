namespace Beeproof.Game.Core;

/// <summary>
/// The level-table authoring converter, where the running program ships one (the level tool installs it at
/// start): converts the spreadsheet of a table name (such as "battleData_dog") and returns its JSON text, or the
/// empty string when that spreadsheet does not exist. The game ships no converter, so there it stays null.
/// </summary>
public static class SpreadsheetTables
{
    public static Func<string, string>? ReadExcel { get; set; }
}
