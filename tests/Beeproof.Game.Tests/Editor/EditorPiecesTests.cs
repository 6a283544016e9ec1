/*
 * Covers the editor's palette, its proposed star thresholds and the hit test that turns a tap into
 * pieces. PieceFootprint works in world units on a grid of 8 columns by 10 rows centred on the
 * origin, so column 0 starts at x -4 and row 0 at y -5. At returns column, row and index in the
 * cell, which the editor's draft uses to address a piece.
 */
using System.Numerics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Editor;

namespace Beeproof.Game.Tests.Editor;

public class EditorPiecesTests
{
    [Fact]
    public void The_palette_has_a_drawn_picture_and_a_name_for_every_prop_the_builder_knows()
    {
        var library = new SpriteLibrary();
        GameArt.RegisterAll(library);
        Assert.Equal(PropNumbers.Count, PropCatalogue.Count);
        for (int n = 1; n <= PropNumbers.Count; n++)
        {
            Assert.NotNull(library.Find(PropCatalogue.Icon(n)));
            Assert.NotEmpty(PropCatalogue.Name(n, english: true));
        }
    }

    [Theory]
    // solution length in tenths, proposed s1, s2: three stars a little above the stroke, two with a fair margin
    [InlineData(39, 45, 65)]
    [InlineData(75, 85, 125)]
    [InlineData(40, 50, 75)]
    [InlineData(0, 10, 15)]
    public void Thresholds_are_proposed_from_the_solutions_length(int length, int s1, int s2)
    {
        Assert.Equal((s1, s2), LevelProver.ProposeThresholds(length));
        Assert.True(s1 >= length);
    }

    [Fact]
    public void A_tap_picks_the_pieces_under_it_the_last_placed_first_wherever_their_size_reaches()
    {
        var draft = new LevelDraft();
        draft.Place(1, 3, new PieceSettings(14, 4, 1));        // a bar over columns 2-5 of row 4
        draft.Place(3, 3, new PieceSettings(1));               // a dog in column 4 of the same row
        // The offset moves this piece right of its own cell, x 2 … 3, so a tap at 3.3 finds it and
        // one at 2.2 misses.
        draft.Place(6, 0, new PieceSettings(23, 1, 1, OffsetX: "5", OffsetY: "0"));

        // The point lies in column 3, row 3, which both pieces cover; the dog was placed later and
        // so comes first.
        Assert.Equal([(3, 3, 0), (1, 3, 0)], PieceFootprint.At(draft, new Vector2(-0.5f, -1.5f)));
        Assert.Equal([(1, 3, 0)], PieceFootprint.At(draft, new Vector2(0.5f, -1.1f)));
        Assert.Equal([(6, 0, 0)], PieceFootprint.At(draft, new Vector2(3.3f, -4.5f)));
        Assert.Empty(PieceFootprint.At(draft, new Vector2(2.2f, -4.5f)));
        // x 4.2 would be column 8, one past the last.
        Assert.Null(PieceFootprint.Cell(new Vector2(4.2f, 0)));
        Assert.Equal((new Vector2(-4, 1.6f), new Vector2(-1, 2)), Rounded(PieceFootprint.Of(0, 7, new PieceSettings(19, 3, 1, "L"))));
        Assert.Equal((new Vector2(-4, 2), new Vector2(-3.6f, 5)), Rounded(PieceFootprint.Of(0, 7, new PieceSettings(19, 3, 1, "R"))));
        Assert.Equal((7, 9), PieceFootprint.Cell(new Vector2(3.9f, 4.9f)));
    }

    /// <summary>
    /// Rounds to three decimals, because tuple equality is exact and float sums such as 1.6 may be
    /// a hair off.
    /// </summary>
    private static (Vector2, Vector2) Rounded((Vector2 Min, Vector2 Max) r) =>
        (new Vector2(MathF.Round(r.Min.X, 3), MathF.Round(r.Min.Y, 3)), new Vector2(MathF.Round(r.Max.X, 3), MathF.Round(r.Max.Y, 3)));
}
