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
        Assert.Equal((number, w, h, first, second), (code.Number, code.Size.W, code.Size.H, code.Direction, code.Direction2));
    }

    [Theory]
    [InlineData("6", 0, 10)]
    [InlineData("6/1,1/L/D", 0, 10)]
    [InlineData("6/1,1/L/D/2,8", 2, 8)]
    [InlineData("6/x/x/x/0,0", 0, 0)]
    public void A_hive_has_ten_small_bees_unless_its_fifth_part_says_otherwise(string text, int big, int small)
    {
        Assert.Equal((big, small), PropCode.Parse(text).BeeCounts);
    }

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

    [Theory]
    [InlineData("1x6/1,1/L/D/2,8", null)]
    [InlineData("0", null)]
    [InlineData("8/2,1/R/U", null)]
    [InlineData("a", "does not start with a prop number")]
    [InlineData("29", "no prop number 29")]
    [InlineData("3xx4", "empty prop code")]
    [InlineData("23/2", "size \"2\"")]
    [InlineData("6/1,1/L/D/2", "bee counts \"2\"")]
    [InlineData("3/1,1/L/D/0,0/5", "fine offset \"5\"")]
    [InlineData("8/2,1/R", "needs 4 parts")]
    [InlineData("19/3,1", "needs 3 parts")]
    public void Checking_a_cell_names_what_is_wrong(string cell, string? problem)
    {
        var found = CellCode.Check(cell, PropNumbers.Count);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
