/*
 * Spoils one cell in a copy of the level tables, starts the built game on that copy and expects it
 * to stop with a message naming the exact place and rule. A second test reads whole folders
 * directly through LevelTableFiles and expects them to be accepted, which guards against rules too
 * strict for real levels.
 */
using System.Text.Json.Nodes;
using Beeproof.Game.Core;

namespace Beeproof.Desktop.Tests;

/// <summary>The built game refuses a level table with a cell the map builder could not place, before any frame.</summary>
public class BadCellRunTests
{
    /// <summary>
    /// Each cell breaks one rule, and the message quotes the smallest part at fault. In "23/2,11"
    /// the width 2 is within 1 to 8, so only the height 11 is reported.
    /// </summary>
    [Theory]
    // cell written into row 2, field x3 of the head pack's table, and what the message says is wrong
    [InlineData("q", "prop code \"q\": does not start with a prop number")]
    [InlineData("29", "prop code \"29\": no prop number 29 (props are 1 to 28)")]
    [InlineData("3xx3", "an empty prop code (two \"x\" together, or one at an end)")]
    [InlineData("8/2,1/R", "prop code \"8/2,1/R\": prop 8 needs 4 parts joined by \"/\"")]
    [InlineData("23/2;2", "prop code \"23/2;2\": size \"2;2\" is not two whole numbers joined by \",\"")]
    [InlineData("23/0,2", "prop code \"23/0,2\": size \"0,2\": width 0 is not from 1 to 8")]
    [InlineData("14/-3,1", "prop code \"14/-3,1\": size \"-3,1\": width -3 is not from 1 to 8")]
    [InlineData("23/2,11", "prop code \"23/2,11\": size \"2,11\": height 11 is not from 1 to 10")]
    [InlineData("19/3,1/left", "prop code \"19/3,1/left\": direction \"left\" is not L, R, U or D")]
    [InlineData("21/2,2/L/R", "prop code \"21/2,2/L/R\": second direction \"R\" is not U or D")]
    [InlineData("6/1,1/0/0/2,99", "prop code \"6/1,1/0/0/2,99\": bee counts \"2,99\": 99 small bees is not from 0 to 20")]
    [InlineData("3/1,1/0/0/0,0/5.5", "prop code \"3/1,1/0/0/0,0/5.5\": fine offset \"5.5\" is not two digit strings joined by \",\"")]
    [InlineData("3/1,1/0/0/0,0/5,5/1", "prop code \"3/1,1/0/0/0,0/5,5/1\": 7 parts joined by \"/\", at most 6")]
    public void A_bad_cell_stops_start_up_naming_file_row_field_and_rule(string cell, string problem)
    {
        var dir = ProcessRun.TempDir();
        var levels = Directory.CreateDirectory(Path.Combine(dir, "levels")).FullName;
        // Copying keeps the shared tables intact for other tests, and leaves the spoiled cell as
        // the only difference.
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "*.json"))
            File.Copy(f, Path.Combine(levels, Path.GetFileName(f)));
        var head = Path.Combine(levels, "battleData_dog_had.json");
        var table = JsonNode.Parse(File.ReadAllText(head))!;
        // The index counts from 0, so 1 is the row the message calls row 2.
        table["dataTable"]![1]!["x3"] = cell;
        File.WriteAllText(head, table.ToJsonString());
        var data = Path.Combine(dir, "data");

        var (code, _, stderr) = ProcessRun.Run("--headless", "--frames", "30", "--data-dir", data, "--levels", levels);

        Assert.Equal(1, code);
        // The closing line break pins the end of the message, so extra text after the problem
        // would fail too.
        Assert.Contains($"beeproof: {head}, row 2, field \"x3\": {problem}\n", stderr);
        // A .NET stack trace line starts this way; the user should see the message alone.
        Assert.DoesNotContain("   at ", stderr);
        // No settings file shows that the refusal came before the game stored anything in its data
        // folder.
        Assert.False(File.Exists(Path.Combine(data, "settings.json")));
    }

    [Theory]
    [InlineData("content/levels")]
    [InlineData("levels/shelf")]
    [InlineData("levels/walls")]
    public void Every_shipped_table_and_test_level_passes_the_check(string folder)
    {
        Assert.Equal(3, LevelTableFiles.Read(Path.Combine(AppContext.BaseDirectory, folder)).Length);
    }
}
