/*
 * Checks how TextLayout breaks texts into lines and shrinks them into a box, with widths measured
 * on the font the game ships. The local Wrap helper lays a text out at a fixed 32 px, while Fit
 * chooses the size itself and so is handed a function that returns the font for a size. Both font
 * objects are lazy statics, loaded on first use and then shared by the tests.
 */
using Beeproof.Desktop.Rendering;
using FontStashSharp;

namespace Beeproof.Desktop.Tests;

public class TextLayoutTests
{
    private static readonly Lazy<SpriteFontBase> Font = new(() =>
    {
        var system = new FontSystem();
        system.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", FontLibrary.ShippedFont)));
        // Added second, so it serves only characters that the shipped font lacks.
        if (FontLibrary.FindCjkFont() is { } cjk) system.AddFont(File.ReadAllBytes(cjk));
        return system.GetFont(32);
    });

    private static List<string> Wrap(string text, float width, bool wrap = true)
    {
        var lines = new List<string>();
        TextLayout.Wrap(text, Font.Value, width, wrap, lines);
        return lines;
    }

    [Fact]
    public void Lines_break_at_spaces_and_every_line_fits()
    {
        // One pixel of slack lets exactly these three words fit, while adding "safe" overflows.
        float w = Font.Value.MeasureString("keep the dog").X + 1;
        var lines = Wrap("keep the dog safe from the bees", w);
        Assert.True(lines.Count >= 3, string.Join("|", lines));
        Assert.All(lines, l => Assert.True(Font.Value.MeasureString(l).X <= w, $"'{l}' is too wide"));
        Assert.Equal("keep the dog safe from the bees", string.Join(" ", lines));
        Assert.Equal("keep the dog", lines[0]);
    }

    [Fact]
    public void A_word_wider_than_the_line_stays_whole_and_explicit_breaks_are_kept()
    {
        // At the width of "Bee" the long word cannot fit, yet it gets a line of its own instead of
        // being cut.
        Assert.Equal(new[] { "a", "Beeproofing", "b" }, Wrap("a Beeproofing b", Font.Value.MeasureString("Bee").X));
        Assert.Equal(new[] { "one", "two three" }, Wrap("one\ntwo three", 10_000));
        Assert.Equal(new[] { "no wrap at all here" }, Wrap("no wrap at all here", 10, wrap: false));
    }

    private static readonly Lazy<FontSystem> Fonts = new(() =>
    {
        var system = new FontSystem();
        system.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", FontLibrary.ShippedFont)));
        return system;
    });

    [Theory]
    [InlineData("Draw a shelter for the dog!", 2000, 50, 36)]            // fits as it is
    [InlineData("Shelter the dog and feed it the bone!", 300, 50, 0)]     // one line too wide, too low for two: shrinks
    [InlineData("Shelter the dog and feed it the bone!", 300, 120, 36)]   // wraps into two lines that fit
    [InlineData("Beeproofing", 60, 50, -1)]                               // one long word: shrinks to about half, no further
    public void Texts_wrap_or_shrink_to_stay_inside_their_box(string text, float width, float height, float expected)
    {
        var lines = new List<string>();
        float size = TextLayout.Fit(text, px => Fonts.Value.GetFont(px), 36, width, height, wrap: true, lines);
        // A positive expected value is the size itself, 0 means shrunk to somewhere from 18 to 35,
        // and -1 means stopped near half of 36, so 18 to 20.
        if (expected > 0) Assert.Equal(expected, size, 0.5f);
        else if (expected < 0) Assert.InRange(size, 18, 18 / 0.9f);
        else Assert.InRange(size, 18, 35);
        var font = Fonts.Value.GetFont(size);
        // At the lower limit the long word may still be wider than its box, so the -1 case skips
        // these checks.
        if (expected >= 0)
        {
            Assert.All(lines, l => Assert.True(font.MeasureString(l).X <= width + 0.5f, $"'{l}' is wider than {width}"));
            Assert.True(lines.Count == 1 || font.LineHeight * lines.Count <= height + 0.5f);
        }
        Assert.Equal(text, string.Join(" ", lines));
    }

    [Fact]
    public void Chinese_breaks_between_characters()
    {
        if (FontLibrary.FindCjkFont() == null) return; // without a CJK font the characters have no width to measure
        float w = Font.Value.MeasureString("开始游").X + 1;
        var lines = Wrap("开始游戏保护小狗", w);
        Assert.Equal("开始游戏保护小狗", string.Concat(lines));
        Assert.True(lines.Count >= 3);
        // With at most three characters a line, the eight characters need at least three lines.
        Assert.All(lines, l => Assert.True(l.Length <= 3));
    }
}
