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
}
