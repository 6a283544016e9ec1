using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using SkiaSharp;

namespace Beeproof.Game.Tests.Art;

/// <summary>Pictures meant to be drawn Tiled must continue across their own edge: the last column (or row)
/// has to match the first, or a run of tiles shows a seam every cell.</summary>
public class TileSeamTests
{
    [Theory]
    [InlineData(ArtNames.Background.Ground, true)]
    [InlineData(ArtNames.Background.Soil, true)]
    [InlineData(ArtNames.Background.Soil, false)]
    [InlineData(ArtNames.Background.FrameWall, false)]
    [InlineData(ArtNames.Props.Water, true)]
    [InlineData(ArtNames.Props.Lava, true)]
    [InlineData(ArtNames.Props.Thorns, true)]
    [InlineData(ArtNames.Props.Spikes, true)]
    [InlineData(ArtNames.Props.RampStripes, true)]
    [InlineData(ArtNames.Props.FistSpring, true)]
    public void Tiled_picture_has_no_seam(string name, bool alongX)
    {
        var library = new SpriteLibrary();
        GameArt.RegisterAll(library);
        using var bitmap = SpriteRaster.Render(library.Get(name));

        var length = alongX ? bitmap.Height : bitmap.Width;
        double difference = 0;
        for (var i = 0; i < length; i++)
        {
            var (first, last) = alongX
                ? (bitmap.GetPixel(0, i), bitmap.GetPixel(bitmap.Width - 1, i))
                : (bitmap.GetPixel(i, 0), bitmap.GetPixel(i, bitmap.Height - 1));
            difference += Math.Abs(first.Red - last.Red) + Math.Abs(first.Green - last.Green)
                + Math.Abs(first.Blue - last.Blue) + Math.Abs(first.Alpha - last.Alpha);
        }

        var meanPerChannel = difference / (length * 4);
        Assert.True(meanPerChannel < 12, $"{name}: edges differ by {meanPerChannel:0.0} per channel on average");
    }

    /// <summary>
    /// Beyond the sky picture a tall or wide window shows the camera's plain sky colour; the picture's top row
    /// must be that colour and its sides the bare gradient (no glow or cloud cut by an edge) down to the hills.
    /// </summary>
    [Fact]
    public void The_sky_meets_the_plain_sky_beyond_its_top_and_sides()
    {
        var library = new SpriteLibrary();
        GameArt.RegisterAll(library);
        using var sky = SpriteRaster.Render(library.Get(ArtNames.Background.Sky));
        static int Off(SKColor a, SKColor b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

        for (int x = 0; x < sky.Width; x++)
            Assert.True(Off(sky.GetPixel(x, 0), Palette.SkyTop) <= 3, $"top row at x {x}: {sky.GetPixel(x, 0)}");
        for (int y = 0; y < sky.Height * 85 / 100; y++)
        {
            var left = sky.GetPixel(0, y);
            var right = sky.GetPixel(sky.Width - 1, y);
            Assert.True(Off(left, right) <= 3, $"row {y}: left {left}, right {right}");
        }
    }
}
