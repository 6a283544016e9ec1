/*
 * Checks the pure geometry of prop placement, with no level or engine running. Inputs are column
 * and row indices counted from 0, sizes in cells and direction letters; results are positions,
 * scales, angles and box measures. The ramp tests apply the returned pose to points and check
 * where they land, so they hold the visible result and not just the numbers.
 */
using System.Numerics;
using Beeproof.Game.Battle;

namespace Beeproof.Game.Tests.Battle;

public class PropPlacementTests
{
    [Fact]
    public void Cells_map_onto_the_grid_from_bottom_left_to_top_right()
    {
        Assert.Equal(new Vector2(-4, -5), PropPlacement.CellOrigin(0, 0, Vector2.Zero));
        Assert.Equal(new Vector2(3, 4), PropPlacement.CellOrigin(7, 9, Vector2.Zero));
        // Column 2 gives 2 - 4 + 0.5 = -1.5 and row 5 gives 5 - 5 + 0.25 = 0.25.
        Assert.Equal(new Vector2(-1.5f, 0.25f), PropPlacement.CellOrigin(2, 5, new Vector2(0.5f, 0.25f)));
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, -1)]
    [InlineData(7, -1)]
    [InlineData(0, 1)]
    public void Hives_right_of_the_middle_face_left(int x, float scaleX)
    {
        // The switch lies between columns 4 and 5; the negative x scale mirrors the picture
        // without changing its height.
        Assert.Equal(new Vector2(scaleX, 1), PropPlacement.HivePictureScale(x));
    }

    /// <summary>Where the right angle of a 2 × 1 ramp ends up, found by mapping the triangle's corner.</summary>
    [Theory]
    [InlineData("L", "D", 0, 0)]
    [InlineData("R", "D", 2, 0)]
    [InlineData("L", "U", 0, 1)]
    [InlineData("R", "U", 2, 1)]
    [InlineData("X", "X", 2, 1)]
    public void The_ramp_right_angle_goes_to_the_named_corner_and_stays_inside_its_rectangle(string first, string second, float cx, float cy)
    {
        // Scale is applied before the shift, so a mirrored triangle is moved back into its
        // rectangle. Unknown letters end up in the same corner as R and U.
        var (scale, pos) = PropPlacement.RampPose(new Vector2(2, 1), first, second);
        Vector2 Map(Vector2 p) => p * scale + pos;
        var tri = PropPlacement.RampTriangle(2, 1).Select(Map).ToArray();
        Assert.Equal(new Vector2(cx, cy), tri[0]);
        Assert.All(tri, p => Assert.InRange(p.X, 0, 2));
        Assert.All(tri, p => Assert.InRange(p.Y, 0, 1));
    }

    [Fact]
    public void Ramp_stripes_lie_on_the_slope_facing_outward()
    {
        var (scale, pos, angle) = PropPlacement.StripePose(2, 1);
        float r = angle * MathF.PI / 180f;
        // This is the stripes' local up direction after turning by the angle. The slope runs from
        // (0, 1) to (2, 0), so its outward normal is (1, 2) / √5.
        var up = new Vector2(-MathF.Sin(r), MathF.Cos(r));
        Assert.Equal(1f / MathF.Sqrt(5), up.X, 4);
        Assert.Equal(2f / MathF.Sqrt(5), up.Y, 4);
        Assert.Equal(new Vector2(1, 0.5f), pos);
        // The y scale equals the distance from the right angle to the slope: 2 * 1 / √5, about
        // 0.894.
        Assert.Equal(2f / MathF.Sqrt(5), scale.Y, 4);
        Assert.Equal(8 * 3 + 2, PropPlacement.StripeOrder(2, 3));
    }

    [Theory]
    [InlineData("L", -0.04f, 0.5f, -90f)]
    [InlineData("R", 0.04f, 0.5f, 90f)]
    [InlineData("D", 0.5f, -0.04f, 0f)]
    [InlineData("U", 0.5f, 1.04f, 180f)]
    [InlineData("Q", 0f, 0f, 0f)]
    public void Edge_strips_sit_on_the_named_side(string side, float x, float y, float angle)
    {
        // Strips sit 0.04 outside the cell's edge, halfway along it. An unknown side gives a zero
        // pose instead of an exception.
        Assert.Equal((new Vector2(x, y), angle), PropPlacement.EdgePose(side));
    }

    [Theory]
    [InlineData("L", 0f)]
    [InlineData("R", 90f)]
    [InlineData("", 90f)]
    public void Planks_lie_flat_only_for_L(string direction, float angle)
    {
        var plank = PropPlacement.Plank(3, direction);
        // Direction changes the angle alone. The offset is half the size, negative in y, so the
        // unturned plank hangs below its origin.
        Assert.Equal((new Vector2(3, 0.4f), new Vector2(1.5f, -0.2f), angle), plank);
    }

    [Theory]
    [InlineData("L", "U", 0.2f, 1f, 0.4f, 0f)]
    [InlineData("R", "U", 2.8f, 1f, 3f, 0f)]
    [InlineData("L", "D", 0.2f, -1f, 0.4f, -2f)]
    [InlineData("R", "D", 2.8f, -1f, 3f, -2f)]
    public void The_upright_of_an_L_bar_stands_at_the_named_end(string first, string second, float bx, float by, float px, float py)
    {
        var l = PropPlacement.LBar(3, 2, first, second);
        Assert.Equal(new Vector2(3, 0.4f), l.Box0Size);
        Assert.Equal(new Vector2(1.5f, 0.2f), l.Box0Offset);
        Assert.Equal(new Vector2(0.4f, 2), l.Box1Size);
        Assert.Equal(bx, l.Box1Offset.X, 4);
        // The upright's centre is half its height from the origin: 1 for U and -1 for D.
        Assert.Equal(by, l.Box1Offset.Y, 4);
        Assert.Equal(new Vector2(px, py), l.UprightPosition);
    }
}
