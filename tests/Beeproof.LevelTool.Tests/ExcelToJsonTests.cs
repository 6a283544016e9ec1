/*
 * Converts real workbooks in a temporary assets folder and checks the returned text, the JSON
 * table on disk, the log and the exit codes. ExcelToJson keeps its folder and log in static state,
 * so the constructor points both at this test before anything else, and Dispose restores the log
 * and deletes the folder. Sheet writes the input, ReadExcel or LoadCheckExcel converts it, and
 * JsonFile names the expected output. The failure tests also check that no table appears or that
 * the previous one survives.
 */
using ClosedXML.Excel;
using Beeproof.Game.Core;

namespace Beeproof.LevelTool.Tests;

public class ExcelToJsonTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets a folder of its own and
    /// leftovers cannot leak between them.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "beeproof-sheets-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter log = new();

    public ExcelToJsonTests()
    {
        // This must come before excelPath is used, because excelPath and jsonPath lie below the
        // folder set here. Only the Excel folder is created; a test that plants an old table has
        // to create the Json folder itself.
        ExcelToJson.UseRawAssets(assets);
        ExcelToJson.Log = log;
        Directory.CreateDirectory(ExcelToJson.excelPath);
    }

    public void Dispose()
    {
        ExcelToJson.Log = Console.Error;
        if (Directory.Exists(assets)) Directory.Delete(assets, recursive: true);
    }

    /// <summary>A workbook NAME.xlsx whose first sheet holds the given rows from row 1 (null leaves a cell empty).</summary>
    private void Sheet(string name, params object?[][] rows)
    {
        using var wb = new XLWorkbook();
        var ws = wb.AddWorksheet("levels");
        // Indexes count from 0 and cells from 1, so rows[1], the column names, lands in row 2.
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (rows[r][c] is { } v) ws.Cell(r + 1, c + 1).Value = v;
        // The second sheet is there to be left out; its text would spoil the exact comparison of
        // the output if it were read.
        wb.AddWorksheet("notes").Cell(1, 1).Value = "ignored";
        wb.SaveAs(Path.Combine(ExcelToJson.excelPath, name + ".xlsx"));
    }

    private string JsonFile(string name) => Path.Combine(ExcelToJson.jsonPath, name + ".json");

    [Fact]
    public void Row_2_names_the_columns_and_every_later_row_becomes_an_object_of_cell_texts()
    {
        // Row 1 is a free title that never reaches the output. Numbers become text, an empty cell
        // becomes "", and the last row shows that text outside ASCII is written unescaped.
        Sheet("tiny",
            new object?[] { "Level 1 to 2, drawn by hand" },
            new object?[] { "check", "y", "x1", "s1" },
            new object?[] { 1, 3, "6/1,1/0/0/2,8", 0.5 },
            new object?[] { 1, 4, null, null },
            new object?[] { null, null, "关卡", null });

        var json = ExcelToJson.ReadExcel("tiny");

        Assert.Equal("""
            {
              "dataTable": [
                {"check": "1", "y": "3", "x1": "6/1,1/0/0/2,8", "s1": "0.5"},
                {"check": "1", "y": "4", "x1": "", "s1": ""},
                {"check": "", "y": "", "x1": "关卡", "s1": ""}
              ]
            }

            """.ReplaceLineEndings("\n"), json);
        Assert.Equal(json, File.ReadAllText(JsonFile("tiny")));
    }

    [Fact]
    public void A_converted_level_sheet_loads_as_a_level_table_and_trailing_empty_rows_do_not_count()
    {
        // Taking the header from checkT.FieldNames keeps the sheet in step with the fields that
        // the game's parser knows.
        var header = checkT.FieldNames.Cast<object?>().ToArray();
        Sheet("battleData_dog",
            new object?[] { "main pack" },
            header,
            new object?[] { 1, 1, 0, 0, 1, 0, 0, 0, 0, "6", 50, 90 },
            new object?[] { 2, 2, "3", 0, 0, 0, 0, 0, 0, "1", 60, 100 },
            new object?[] { null, null, null, null, null, null, null, null, null, null, null, null },
            new object?[] { null, null, "draft", null, null, null, null, null, null, null, null, null });

        var table = LevelTable.Parse(ExcelToJson.ReadExcel("battleData_dog"), "battleData_dog.json");

        Assert.Equal(4, table.dataTable.Count);   // the blank row between stays, as an empty row
        // The draft row has no level number, so it counts as a row but does not raise the highest
        // level above 2.
        Assert.Equal(2, LevelTable.MaxLevel(table.dataTable));
        Assert.Equal(("1", "6", "50"), (table.dataTable[0].x3, table.dataTable[0].x8, table.dataTable[0].s1));
    }

    [Fact]
    public void A_conversion_replaces_the_previous_table()
    {
        Directory.CreateDirectory(ExcelToJson.jsonPath);
        // The old text is longer than the new table, so writing over it without truncating would
        // leave a tail behind.
        File.WriteAllText(JsonFile("tiny"), "old and much longer than the new table ...........................");
        Sheet("tiny", new object?[] { "t" }, new object?[] { "a" }, new object?[] { 7 });

        ExcelToJson.ReadExcel("tiny");

        Assert.Contains("\"a\": \"7\"", File.ReadAllText(JsonFile("tiny")));
        Assert.DoesNotContain("old", File.ReadAllText(JsonFile("tiny")));
    }

    [Fact]
    public void A_missing_spreadsheet_gives_empty_text_and_names_its_full_path()
    {
        var json = ExcelToJson.ReadExcel("nothing");

        // A missing workbook is reported through the log and an empty result, not an exception, so
        // a caller has to check for "".
        Assert.Equal("", json);
        Assert.Equal("Not File: " + Path.GetFullPath(Path.Combine(ExcelToJson.excelPath, "nothing.xlsx")), log.ToString().Trim());
        Assert.False(File.Exists(JsonFile("nothing")));
    }

    [Fact]
    public void Two_columns_with_one_name_fail_and_write_nothing()
    {
        Sheet("twice", new object?[] { "t" }, new object?[] { "check", "y", "check" }, new object?[] { 1, 1, 2 });

        var e = Assert.Throws<InvalidDataException>(() => ExcelToJson.ReadExcel("twice"));

        // The column number in the message counts from 1, as a spreadsheet user would: the second
        // "check" is column 3.
        Assert.Contains("column 3 of row 2 repeats the column name \"check\"", e.Message);
        Assert.False(File.Exists(JsonFile("twice")));
        File.Delete(Path.Combine(ExcelToJson.excelPath, "twice.xlsx"));
    }

    /// <summary>
    /// The names cover parent folders, both kinds of slash, an absolute path, a drive prefix and
    /// blanks. The empty log shows that they are refused before the search for a file, which would
    /// have logged "Not File".
    /// </summary>
    [Theory]
    [InlineData("../battleData_dog")]
    [InlineData("..")]
    [InlineData("levels/battleData_dog")]
    [InlineData("levels\\battleData_dog")]
    [InlineData("/etc/passwd")]
    [InlineData("C:battleData_dog")]
    [InlineData("")]
    [InlineData(" ")]
    public void A_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => ExcelToJson.ReadExcel(name));
        Assert.Equal("", log.ToString());
    }

    /// <summary>
    /// Code 2 is for a command line that makes no sense, and 1 for a sensible one that fails.
    /// "missing" is a valid name without a workbook, so it gives 1, while "../tiny" is no valid
    /// name and gives 2. "load" gives 1 because only "tiny" exists here, not the pack sheets.
    /// </summary>
    [Theory]
    [InlineData(new[] { "convert", "tiny" }, 0)]
    [InlineData(new[] { "convert", "missing" }, 1)]
    [InlineData(new[] { "convert", "../tiny" }, 2)]
    [InlineData(new[] { "convert" }, 2)]
    [InlineData(new[] { "load" }, 1)]
    [InlineData(new[] { "frobnicate" }, 2)]
    public void The_command_line_exits_0_when_done_1_when_the_conversion_fails_and_2_on_a_mistake(string[] args, int code)
    {
        Sheet("tiny", new object?[] { "t" }, new object?[] { "a" }, new object?[] { 7 });

        Assert.Equal(code, Program.Main(args.Concat(new[] { "--assets", assets }).ToArray()));
    }

    [Fact]
    public void Load_converts_the_three_pack_sheets_and_counts_their_levels()
    {
        var header = checkT.FieldNames.Cast<object?>().ToArray();
        // Pack p gets p + 2 levels, so the counts 2, 3 and 4 differ and a mix-up between packs
        // would show.
        for (int p = 0; p < 3; p++)
            Sheet(LevelPacks.TableNames[p], [new object?[] { "pack" }, header,
                .. Enumerable.Range(1, p + 2).Select(l => new object?[] { l, 1, 1, 0, 0, 0, 0, 0, 0, 0, 50, 90 })]);

        var tables = LevelSheets.LoadCheckExcel();

        Assert.Equal(new[] { 2, 3, 4 }, tables.Select(t => t.MaxLevel));
        Assert.All(LevelPacks.TableNames, n => Assert.True(File.Exists(JsonFile(n))));
    }

    [Fact]
    public void Load_refuses_a_bad_cell_with_the_very_line_the_game_gives()
    {
        var header = checkT.FieldNames.Cast<object?>().ToArray();
        // Only the second pack is broken, in its fourth column, x2. Splitting "8/2,1/R" at the
        // slashes gives three parts where prop 8 needs four.
        for (int p = 0; p < 3; p++)
            Sheet(LevelPacks.TableNames[p], new object?[] { "pack" }, header,
                new object?[] { 1, 1, 1, p == 1 ? "8/2,1/R" : "0", 0, 0, 0, 0, 0, 0, 50, 90 });

        var tool = Assert.Throws<LevelTableException>(() => LevelSheets.LoadCheckExcel());
        // Convert returns the text without writing the table, so the game's parser can be given
        // the same broken sheet for comparison.
        var game = Assert.Throws<LevelTableException>(() => LevelTable.Parse(ExcelToJson.Convert("battleData_dog_bee"), "battleData_dog_bee.json"));

        // Row 1 in the message is the first data row, which is row 3 of the sheet.
        Assert.Equal("battleData_dog_bee.json, row 1, field \"x2\": prop code \"8/2,1/R\": prop 8 needs 4 parts joined by \"/\"", tool.Message);
        Assert.Equal(tool.Message, game.Message);
        // The broken table is never written: the last good one (here none) stays.
        Assert.False(File.Exists(JsonFile("battleData_dog_bee")));
        Assert.Equal(1, Program.Main(new[] { "load", "--assets", assets }));
    }

    /// <summary>
    /// The link is tried at the file, at its folder and one level further up, so checking the last
    /// path element alone would not pass.
    /// </summary>
    [Theory]
    [InlineData("Data/Json/tiny.json")]
    [InlineData("Data/Json")]
    [InlineData("Data")]
    public void The_converter_never_writes_through_a_link(string linked)
    {
        var outside = Path.Combine(assets + "-outside");
        Directory.CreateDirectory(outside);
        var victim = Path.Combine(outside, "tiny.json");
        File.WriteAllText(victim, "not yours");
        // The spreadsheet lives in a real Data/Excel, except when Data itself is the link: then it sits beyond it.
        var link = Path.Combine(assets, linked);
        if (linked == "Data")
        {
            // The constructor has already made Data/Excel, so the real folder is moved away, Excel
            // included, and a link takes its place.
            Directory.Move(Path.Combine(assets, "Data"), Path.Combine(outside, "Data"));
            Directory.CreateDirectory(Path.Combine(outside, "Data", "Json"));
            victim = Path.Combine(outside, "Data", "Json", "tiny.json");
            File.WriteAllText(victim, "not yours");
            Directory.CreateSymbolicLink(link, Path.Combine(outside, "Data"));
        }
        else if (linked == "Data/Json") Directory.CreateSymbolicLink(link, outside);
        else
        {
            Directory.CreateDirectory(ExcelToJson.jsonPath);
            File.CreateSymbolicLink(link, victim);
        }
        // The sheet is written after the links are in place; when Data is the link, it is saved
        // through it and the converter can still find its input.
        Sheet("tiny", new object?[] { "t" }, new object?[] { "a" }, new object?[] { 7 });

        try
        {
            var e = Assert.Throws<IOException>(() => ExcelToJson.ReadExcel("tiny"));
            Assert.Contains("is a link", e.Message);
            Assert.Equal(1, Program.Main(new[] { "convert", "tiny", "--assets", assets }));
            // Checked after both the direct call and the command line, so neither route may have
            // touched the file behind the link.
            Assert.Equal("not yours", File.ReadAllText(victim));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_conversion_leaves_no_temporary_file_beside_the_table()
    {
        Sheet("tiny", new object?[] { "t" }, new object?[] { "a" }, new object?[] { 7 });

        ExcelToJson.ReadExcel("tiny");

        // Lists files and folders alike, so anything left over from writing the table fails the
        // comparison.
        Assert.Equal(new[] { JsonFile("tiny") }, Directory.GetFileSystemEntries(ExcelToJson.jsonPath));
    }

    [Fact]
    public void A_file_that_is_no_spreadsheet_fails_naming_it_and_writes_nothing()
    {
        var file = Path.Combine(ExcelToJson.excelPath, "broken.xlsx");
        // An xlsx file is a zip archive, so plain text fails as soon as it is opened.
        File.WriteAllText(file, "not a zip");

        var e = Assert.Throws<InvalidDataException>(() => ExcelToJson.ReadExcel("broken"));

        Assert.StartsWith(Path.GetFullPath(file) + ": not a spreadsheet that can be read (", e.Message);
        Assert.False(File.Exists(JsonFile("broken")));
    }

    /// <summary>
    /// The first text selects the branch that builds the input, and the second is a fragment the
    /// error must contain. A kind without a branch would leave no workbook at all.
    /// </summary>
    public static TheoryData<string, string> SheetsTooBig => new()
    {
        { "one huge text cell", "unpacks to" },
        { "more rows than a pack", "rows" },
        { "a pipe", "it is a pipe" },
    };

    [Theory]
    [MemberData(nameof(SheetsTooBig))]
    public void A_sheet_no_level_pack_could_fill_is_refused_before_it_is_read_and_the_last_table_stays(string kind, string said)
    {
        var header = checkT.FieldNames.Cast<object?>().ToArray();
        var file = Path.Combine(ExcelToJson.excelPath, "battleData_dog.xlsx");
        switch (kind)
        {
            case "one huge text cell":
                // The added part is 140 blocks of 1 << 20 characters, 140 MiB unpacked, yet one
                // repeated letter compresses to very little. A check of the file's size on disk
                // would therefore miss it.
                Sheet("battleData_dog", new object?[] { "pack" }, header, new object?[] { 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 50, 90 });
                // A shared string far longer than any sheet holds, added to the zip as the workbook's own part.
                using (var zip = System.IO.Compression.ZipFile.Open(file, System.IO.Compression.ZipArchiveMode.Update))
                using (var part = new StreamWriter(zip.CreateEntry("xl/padding.xml").Open()))
                    for (int i = 0; i < 140; i++) part.Write(new string('a', 1 << 20));
                break;
            case "more rows than a pack":
                // MaxRows data rows plus the title and the header make MaxRows + 2 rows in the
                // sheet.
                Sheet("battleData_dog", [new object?[] { "pack" }, header, .. Enumerable.Range(0, ExcelToJson.MaxRows).Select(r => new object?[] { 1 })]);
                break;
            case "a pipe":
                // Opening a pipe that nobody writes to would block, so the refusal has to come
                // before the file is opened. Waiting for mkfifo to exit makes sure the pipe exists
                // first.
                System.Diagnostics.Process.Start("mkfifo", file).WaitForExit();
                break;
        }
        Directory.CreateDirectory(ExcelToJson.jsonPath);
        File.WriteAllText(JsonFile("battleData_dog"), "the last good table");

        // ThrowsAny accepts derived types, so each kind of refusal may use its own exception; the
        // message check below tells them apart.
        var e = Assert.ThrowsAny<Exception>(() => LevelSheets.LoadCheckExcel());

        Assert.Contains(said, e.Message);
        Assert.Equal("the last good table", File.ReadAllText(JsonFile("battleData_dog")));
    }
}
