using Beeproof.Game.Core;
using Beeproof.LevelTool.Check;
using Beeproof.Game.Battle.Proving;

namespace Beeproof.LevelTool;

/// <summary>
/// Level authoring from the command line:
///   convert NAME [--assets DIR]   Data/Excel/NAME.xlsx → Data/Json/NAME.json under DIR (default: the current folder)
///   load [--assets DIR]           converts the three pack spreadsheets and reads them as the game does
///   check [PACK[:LEVEL]] [--levels DIR] [--workers N]   proves levels with the real game (see <see cref="CheckCommand"/>)
/// Exit codes: 0 done, 1 the conversion failed or a checked level fails, 2 a command-line mistake.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The game's own spreadsheet loading reads through this program's converter.
        SpreadsheetTables.ReadExcel = ExcelToJson.ReadExcel;
        try
        {
            switch (args)
            {
                case ["check", .. var checkArgs]:
                    return CheckCommand.Run(checkArgs);
                case [CheckWorker.Command, "--levels", var dir]:
                    return CheckWorker.Run(dir);
            }
        }
        catch (ArgumentException e)
        {
            return Usage(e.Message);
        }
        catch (LevelTableException e)
        {
            Console.Error.WriteLine($"leveltool: {e.Message}");
            return 1;
        }

        var rest = new List<string>();
        string assets = Directory.GetCurrentDirectory();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != "--assets") { rest.Add(args[i]); continue; }
            if (i + 1 >= args.Length) return Usage("--assets needs a folder");
            assets = args[++i];
        }
        ExcelToJson.UseRawAssets(assets);

        try
        {
            switch (rest)
            {
                case ["convert", var name]:
                    var json = ExcelToJson.ReadExcel(name);
                    if (json.Length == 0) return 1;
                    Console.WriteLine(Path.GetFullPath(Path.Combine(ExcelToJson.jsonPath, name + ".json")));
                    return 0;
                case ["load"]:
                    var tables = LevelSheets.LoadCheckExcel();
                    for (int p = 0; p < tables.Length; p++)
                        Console.WriteLine($"{LevelPacks.TableNames[p]}: {tables[p].MaxLevel} levels in {tables[p].Table.dataTable.Count} rows");
                    return 0;
                default:
                    return Usage("expected: convert NAME [--assets DIR] | load [--assets DIR] | check [PACK[:LEVEL]] [--levels DIR] [--workers N]");
            }
        }
        catch (ArgumentException e)
        {
            return Usage(e.Message);
        }
        catch (Exception e)
        {
            // A broken workbook, a repeated column, a table the game would refuse, a file that cannot be written.
            Console.Error.WriteLine($"leveltool: {e.Message}");
            return 1;
        }
    }

    private static int Usage(string message)
    {
        Console.Error.WriteLine($"leveltool: {message}");
        return 2;
    }
}
