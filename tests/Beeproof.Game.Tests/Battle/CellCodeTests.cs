/*
 * Checks how the text of one map cell is split into prop codes and how a prop code is read.
 * CellCode.Pieces cuts the cell at "x", PropCode.Parse turns one piece into its number, size,
 * directions, bee counts and fine offset, and CellCode.Check returns a message for a malformed
 * cell or null for a sound one. The last test ties the two readers together, so that what the
 * check refuses also fails to parse, with the same words.
 */
using System.Numerics;
using Beeproof.Game.Battle;

namespace Beeproof.Game.Tests.Battle;

public class CellCodeTests
{
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("0", new string[0])]
    [InlineData("3", new[] { "3" })]
    [InlineData("1x6/1,1/L/D/2,8", new[] { "1", "6/1,1/L/D/2,8" })]
    [InlineData("0x3x0", new[] { "3" })]
    [InlineData("8/2,1/R/U", new[] { "8/2,1/R/U" })]
    [InlineData("5x10x10", new[] { "5", "10", "10" })]
    public void A_cell_gives_its_prop_codes_in_writing_order(string cell, string[] expected)
    {
        // Zero pieces are dropped rather than returned, so "0x3x0" gives just "3" and a cell of
        // "0" gives the same empty list as an empty one. Repeats stay, as "5x10x10" shows.
        Assert.Equal(expected, CellCode.Pieces(cell).ToArray());
    }

    [Theory]
    // code, number, W, H, first direction, second direction
    [InlineData("3", 3, 1, 1, "", "")]
    [InlineData("8/2,1/R/U", 8, 2, 1, "R", "U")]
    [InlineData("19/3,1/L", 19, 3, 1, "L", "")]
    [InlineData("23/2,3", 23, 2, 3, "", "")]
    [InlineData("6/1,1/L/D/2,8", 6, 1, 1, "L", "D")]
    public void A_prop_code_gives_its_number_size_and_directions(string text, int number, int w, int h, string first, string second)
    {
        var code = PropCode.Parse(text);
        // Parts left out of a code fall back to a 1 by 1 size and to empty strings, not null, for
        // the directions.
        Assert.Equal((number, w, h, first, second), (code.Number, code.Size.W, code.Size.H, code.Direction, code.Direction2));
    }

    [Theory]
    [InlineData("6", 0, 10)]
    [InlineData("6/1,1/L/D", 0, 10)]
    [InlineData("6/1,1/L/D/2,8", 2, 8)]
    [InlineData("6/1,1/0/0/0,0", 0, 0)]
    public void A_hive_has_ten_small_bees_unless_its_fifth_part_says_otherwise(string text, int big, int small)
    {
        // The default applies when the fifth part is absent. An explicit "0,0" is kept as a hive
        // without bees and must not fall back to ten.
        Assert.Equal((big, small), PropCode.Parse(text).BeeCounts);
    }

    /// <summary>
    /// Digits are read as if they followed a decimal point, so leading zeros count: "5" is 0.5,
    /// "25" is 0.25 and "05" is 0.05. Reading them as plain integers would lose that difference.
    /// </summary>
    [Theory]
    [InlineData("3/1,1/L/D/0,0/5,5", 0.5f, 0.5f)]
    [InlineData("3/1,1/L/D/0,0/5,25", 0.5f, 0.25f)]
    [InlineData("3/1,1/L/D/0,0/05,0", 0.05f, 0f)]
    [InlineData("3/1,1/L/D/0,0", 0f, 0f)]
    public void The_fine_offset_reads_each_digit_string_as_a_fraction(string text, float a, float b)
    {
        var offset = PropCode.Parse(text).FineOffset;
        Assert.Equal(a, offset.X, 5);
        Assert.Equal(b, offset.Y, 5);
    }

    /// <summary>
    /// Limits depend on how the prop uses its size. "14/8,0" passes although its height is 0, while
    /// "14/0,1" fails on its width; "19/10,1/R" passes, while "19/9,1/L" exceeds the limit of 8.
    /// </summary>
    [Theory]
    // sound cells: directions and sizes a prop does not use may hold anything that reads
    [InlineData("1x6/1,1/L/D/2,8", null)]
    [InlineData("0", null)]
    [InlineData("", null)]
    [InlineData("8/2,1/R/U", null)]
    [InlineData("6/1,1/0/0/2,8", null)]
    [InlineData("6/0,0/0/0/20,20", null)]
    [InlineData("3/1,1/L/D/0,0/5,25", null)]
    [InlineData("12/1,1/U", null)]
    [InlineData("19/10,1/R", null)]
    [InlineData("21/8,10/L/U", null)]
    [InlineData("14/8,0", null)]
    // one row per rule of the grammar
    [InlineData("a", "prop code \"a\": does not start with a prop number")]
    [InlineData("0x29", "prop code \"29\": no prop number 29 (props are 1 to 28)")]
    [InlineData("3xx4", "an empty prop code")]
    [InlineData("3x", "an empty prop code")]
    [InlineData("3/1,1/L/D/0,0/5,5/9", "prop code \"3/1,1/L/D/0,0/5,5/9\": 7 parts joined by \"/\", at most 6")]
    [InlineData("8/2,1/R", "prop code \"8/2,1/R\": prop 8 needs 4 parts joined by \"/\"")]
    [InlineData("19/3,1", "prop 19 needs 3 parts")]
    [InlineData("12", "prop 12 needs 3 parts")]
    [InlineData("3/a,1", "size \"a,1\" is not two whole numbers joined by \",\"")]
    [InlineData("23/2", "size \"2\" is not two whole numbers")]
    [InlineData("23/0,1", "size \"0,1\": width 0 is not from 1 to 8")]
    [InlineData("23/-1,1", "width -1 is not from 1 to 8")]
    [InlineData("23/9,1", "width 9 is not from 1 to 8")]
    [InlineData("8/1,11/L/D", "height 11 is not from 1 to 10")]
    [InlineData("14/0,1", "width 0 is not from 1 to 8")]
    [InlineData("19/9,1/L", "width 9 is not from 1 to 8")]
    [InlineData("8/2,1/X/U", "direction \"X\" is not L, R, U or D")]
    [InlineData("26/1,1/l", "direction \"l\" is not L, R, U or D")]
    [InlineData("8/2,1/R/L", "second direction \"L\" is not U or D")]
    [InlineData("6/1,1/L/D/2", "bee counts \"2\" are not two whole numbers")]
    [InlineData("6/1,1/L/D/-1,5", "bee counts \"-1,5\": -1 big bees is not from 0 to 20")]
    [InlineData("6/1,1/L/D/0,21", "21 small bees is not from 0 to 20")]
    [InlineData("3/1,1/L/D/0,0/5", "fine offset \"5\" is not two digit strings")]
    [InlineData("3/1,1/L/D/0,0/-5,5", "fine offset \"-5,5\" is not two digit strings")]
    public void Checking_a_cell_names_what_is_wrong(string cell, string? problem)
    {
        var found = CellCode.Check(cell);
        // Most rows quote a fragment of the message, so the match is by containment; a sound cell
        // must give null, not an empty string.
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void A_code_the_check_refuses_cannot_be_read_for_building()
    {
        // A zero width is well-formed text, so this shows that Parse enforces the ranges too and
        // not just the syntax.
        var e = Assert.Throws<FormatException>(() => PropCode.Parse("23/0,1"));
        Assert.Equal(CellCode.Check("23/0,1"), e.Message);
    }
}
