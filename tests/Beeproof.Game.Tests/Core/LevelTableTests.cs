/*
 * Covers the way level tables get from JSON text to rows, level counts and error messages. Table
 * builds small inputs that go through LevelTable.Parse, through files on disk or through a started
 * CoreGame, whose loading also fills DataManager.maxLevel. The broken inputs fix the wording of
 * errors, which name the file, the row counted from 1 and the field. The last tests cover the
 * number-list helpers and the spreadsheet hook, a static delegate that has to be reset after use.
 */
using System.Text.Json;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Core;

public class LevelTableTests
{
    /// <summary>A table of rows given as (check, y, s1, s2), cells empty but x1 = "1".</summary>
    private static string Table(params (string check, string y, string s1, string s2)[] rows) =>
        JsonSerializer.Serialize(new
        {
            dataTable = rows.Select(r => new Dictionary<string, string>
            {
                ["check"] = r.check, ["y"] = r.y, ["x1"] = "1", ["x2"] = "", ["x3"] = "", ["x4"] = "", ["x5"] = "",
                ["x6"] = "", ["x7"] = "", ["x8"] = "", ["s1"] = r.s1, ["s2"] = r.s2,
            }),
        });

    [Fact]
    public void Rows_load_in_table_order_with_every_field()
    {
        // The "note" field is not one the table knows; it is there to show that extra fields do
        // not stop a row from loading.
        var json = """{"dataTable":[{"check":"1","y":"10","x1":"1x6/1,1/L/D/2,8","x2":"0","x3":"","x4":"","x5":"","x6":"","x7":"","x8":"19/3,1/L","s1":"50","s2":"90","note":"kept out"}]}""";

        var row = Assert.Single(LevelTable.Parse(json, "t.json").dataTable);

        Assert.Equal(("1", "10", "1x6/1,1/L/D/2,8", "0", "19/3,1/L", "50", "90"), (row.check, row.y, row.Cell(1), row.x2, row.x8, row.s1, row.s2));
    }

    public static TheoryData<string, int> Counts()
    {
        // Spreads 400 rows over levels 1 to 60 in rising order by integer division: i = 0 gives 1,
        // and i = 399 gives 1 + 23940 / 400 = 60. Each level therefore has 6 or 7 rows, and
        // counting rows would give a wrong answer.
        var big = Enumerable.Range(0, 400).Select(i => ((1 + i * 60 / 400).ToString(), "1", "", "")).ToArray();
        return new TheoryData<string, int>
        {
            { Table(("1", "1", "50", "90"), ("2", "1", "50", "90"), ("", "", "", ""), ("", "", "", "")), 2 },  // trailing empty rows
            { Table(("1", "1", "50", "90"), ("2", "1", "50", "90"), ("2", "2", "", ""), ("3", "1", "50", "90")), 3 },
            { Table(("", "", "", "")), 0 },
            { Table(), 0 },
            { Table(big), 60 },
        };
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_level_count_is_the_largest_level_number(string json, int expected)
    {
        // The count comes from the highest number, not from the number of rows: in the second case
        // four rows hold levels 1, 2, 2 and 3, which gives 3. A table without numbered rows gives
        // 0.
        Assert.Equal(expected, LevelTable.MaxLevel(LevelTable.Parse(json, "t.json").dataTable));
    }

    [Fact]
    public void Loading_the_tables_sets_the_level_count_of_every_pack()
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0));
        game.Start(mainTable: Table(("1", "1", "50", "90"), ("2", "2", "50", "90"), ("3", "2", "50", "90"), ("", "", "", "")));

        // Only the main table is supplied, so the other three packs count 0 levels.
        Assert.Equal(new[] { 3, 0, 0, 0 }, DataManager.maxLevel);
        // The trailing empty row adds nothing to the level count but stays in the loaded data,
        // hence 4 rows for 3 levels.
        Assert.Equal(4, game.Centre.CheckData(0).Count);
    }

    /// <summary>
    /// Each message is the required start of the error, not all of it. The Replace calls rely on
    /// the serializer writing compact JSON without spaces; with other formatting they would change
    /// nothing and the table would stay valid. Empty rows still count in row numbers, and the order
    /// check looks past them to the last numbered row, which is why level 1 in row 4 is said to
    /// come after level 2.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "{\"dataTable\": [", "t.json: not valid JSON at line 1" },
        { "[]", "t.json: expected an object with a \"dataTable\" array" },
        { "{\"dataTable\": {}}", "t.json: expected an object with a \"dataTable\" array" },
        { "{\"dataTable\": [7]}", "t.json, row 1: expected an object" },
        { Table(("1", "1", "50", "90")).Replace("\"x5\":\"\",", ""), "t.json, row 1, field \"x5\": missing" },
        { Table(("1", "1", "50", "90")).Replace("\"y\":\"1\"", "\"y\":1"), "t.json, row 1, field \"y\": expected text, found Number 1" },
        { Table(("1", "1", "50", "90"), ("x", "1", "", "")), "t.json, row 2, field \"check\": \"x\" is not a level number" },
        { Table(("0", "1", "50", "90")), "t.json, row 1, field \"check\": \"0\" is not a level number" },
        { Table(("1", "11", "50", "90")), "t.json, row 1, field \"y\": \"11\" is not a grid row from 1 to 10" },
        { Table(("1", "", "50", "90")), "t.json, row 1, field \"y\": \"\" is not a grid row" },
        { Table(("1", "1", "50", "")), "t.json, row 1, field \"s2\": \"\" is not a star threshold" },
        { Table(("1", "1", "5.5", "90")), "t.json, row 1, field \"s1\": \"5.5\" is not a star threshold" },
        { Table(("1", "1", "50", "90"), ("2", "1", "50", "90"), ("", "", "", ""), ("1", "2", "", "")),
          "t.json, row 4, field \"check\": level 1 comes after level 2" },
        // Level numbers a pack can hold, one after another: a missing level could never be opened, and a huge
        // number once sized the progress of every level up to it.
        { Table(("1", "1", "50", "90"), ("4", "1", "50", "90")), "t.json, row 2, field \"check\": level 4 comes after level 1; levels are numbered 1, 2, 3 … without gaps" },
        { Table(("2", "1", "50", "90")), "t.json, row 1, field \"check\": level 2 comes after level 0" },
        { Table(("1000", "1", "50", "90")), "t.json, row 1, field \"check\": \"1000\" is not a level number from 1 to 999" },
        { Table(("2000000000", "1", "50", "90")), "t.json, row 1, field \"check\": \"2000000000\" is not a level number from 1 to 999" },
        { Table(("1", "1", "50", "90")).Replace("\"x1\":\"1\"", "\"x1\":\"" + string.Join("x", Enumerable.Repeat("6", 9)) + "\""),
          "t.json, row 1, field \"x1\": more than 8 props in one cell" },
        { Table(("1", "1", "50", "90")).Replace("\"x1\":\"1\"", "\"x1\":\"" + string.Join("x", Enumerable.Repeat("6", 2000)) + "\""),
          "t.json, row 1, field \"x1\": more than 8 props in one cell" },
        // A huge bad cell is named by its start and its length, not echoed whole.
        { Table(("1", "1", "50", "90")).Replace("\"y\":\"1\"", "\"y\":\"" + new string('9', 200_000) + "\""),
          "t.json, row 1, field \"y\": \"" + new string('9', 80) + "… (200000 characters)\" is not a grid row" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_fails_naming_file_row_and_field(string json, string message)
    {
        // Parsing and the check for gaps run as one step, since a case may fail in either.
        var e = Assert.Throws<LevelTableException>(() => LevelTable.RequireNoGaps(LevelTable.Parse(json, "t.json"), "t.json"));
        Assert.StartsWith(message, e.Message);
        // StartsWith would not notice a long input echoed later in the message; this limit does.
        Assert.True(e.Message.Length < 400, $"an error line of {e.Message.Length} characters");
    }

    [Fact]
    public void Rows_without_a_level_number_are_not_checked_further()
    {
        // Both "banner" as a grid row and "x" as a star threshold would be refused in a numbered
        // row. Without a level number the row passes and is kept, so the count is 2.
        var table = LevelTable.Parse(Table(("1", "1", "50", "90"), ("", "banner", "x", "")), "t.json");
        Assert.Equal(2, table.dataTable.Count);
    }

    [Fact]
    public void The_three_files_are_read_whole_and_a_missing_or_broken_one_names_its_path()
    {
        // The random suffix keeps runs that share the temp folder from touching each other's
        // files.
        var dir = Path.Combine(Path.GetTempPath(), "beeproof-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var name in LevelPacks.TableNames) File.WriteAllText(Path.Combine(dir, name + ".json"), Table(("1", "1", "50", "90")));
        Assert.Equal(3, LevelTableFiles.Read(dir).Length);

        var bee = Path.Combine(dir, "battleData_dog_bee.json");
        // Grid row 0 is below the allowed 1 to 10. Read therefore checks the tables as well as
        // fetching their text, and puts the full path in the error.
        File.WriteAllText(bee, Table(("1", "1", "50", "90"), ("2", "0", "", "")));
        Assert.StartsWith($"{bee}, row 2, field \"y\"", Assert.Throws<LevelTableException>(() => LevelTableFiles.Read(dir)).Message);

        File.Delete(bee);
        Assert.Equal($"{bee}: level table not found", Assert.Throws<LevelTableException>(() => LevelTableFiles.Read(dir)).Message);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_shipped_tables_load()
    {
        var texts = LevelTableFiles.Read(Path.Combine(AppContext.BaseDirectory, "content", "levels"));
        // Read returns texts, not rows, so they are parsed again here; each shipped pack must hold
        // at least 3 levels.
        Assert.All(texts, t => Assert.True(LevelTable.MaxLevel(LevelTable.Parse(t, "shipped").dataTable) >= 3));
    }

    [Theory]
    [InlineData("3,1,1", new[] { 3, 1, 1 })]
    [InlineData("-2", new[] { -2 })]
    public void StringToArry_reads_comma_joined_numbers(string text, int[] expected)
    {
        Assert.Equal(expected, ToolLogic.StringToArry(text));
        Assert.Equal(expected, ToolLogic.StringToList(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1,,2")]
    [InlineData("1, 2")]
    [InlineData("9999999999")]
    public void StringToArry_refuses_pieces_that_are_not_whole_numbers(string text)
    {
        // Assert.Throws wants this exact type, so 9999999999, which is too large for an int, must
        // also end in a FormatException and not an OverflowException. The other cases are an empty
        // text, an empty piece and a piece with a space.
        Assert.Throws<FormatException>(() => ToolLogic.StringToArry(text));
    }

    [Theory]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData("", new[] { "" })]
    public void StringToList_Str_keeps_every_piece(string text, string[] expected)
    {
        // Unlike the number lists, empty pieces are valid here, and an empty text gives one empty
        // piece instead of an empty list.
        Assert.Equal(expected, ToolLogic.StringToList_Str(text));
    }

    [Fact]
    public void Spreadsheets_read_through_the_converter_replace_the_tables_a_missing_one_keeps_its_pack()
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0)).Start();
        var asked = new List<string>();
        // Stands in for the converter: it records the requested names and answers an empty text
        // for a table that has no spreadsheet.
        SpreadsheetTables.ReadExcel = name =>
        {
            asked.Add(name);
            return name switch
            {
                "battleData_dog" => Table(("1", "1", "50", "90"), ("2", "1", "50", "90"), ("3", "1", "50", "90")),
                "battleData_dog_bee" => Table(("1", "2", "", ""), ("2", "2", "", "")),
                _ => "",
            };
        };
        try
        {
            game.Centre.LoadCheckExcel();
        }
        finally
        {
            // The hook is static and would otherwise stay set for later tests, including the one
            // that expects no converter.
            SpreadsheetTables.ReadExcel = null;
        }

        Assert.Equal(LevelPacks.TableNames, asked);
        // The main pack goes to 3 levels and the bee pack to 2. The pack without a spreadsheet
        // keeps the count it had, 0, and the log says why.
        Assert.Equal(new[] { 3, 2, 0 }, DataManager.maxLevel[..3]);
        Assert.Equal(3, game.Centre.checkData_main.Count);
        Assert.True(game.Log.Contains("battleData_dog_had: no spreadsheet"));
    }

    [Fact]
    public void Without_a_converter_spreadsheet_loading_changes_nothing_and_says_so()
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0)).Start();
        var tables = game.Centre.checkData_main;

        game.Centre.LoadCheckExcel();

        // Compares the reference, so reloading equal rows into a new list would fail too.
        Assert.Same(tables, game.Centre.checkData_main);
        Assert.Equal(1, DataManager.maxLevel[0]);
        Assert.True(game.Log.Contains("no spreadsheet converter"));
    }
}
