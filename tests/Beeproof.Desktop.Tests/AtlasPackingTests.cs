/*
 * Checks how pictures are packed onto atlas pages and how a picture's edge is widened before it
 * goes there. The packing tests use pages of 256 with a padding of 2 and judge only the returned
 * positions, page sizes and page count, so they hold for whatever order the packer fills its pages
 * in. The extrusion test compares raw RGBA bytes.
 */
using Beeproof.Desktop.Rendering;

namespace Beeproof.Desktop.Tests;

public class AtlasPackingTests
{
    [Fact]
    public void Places_never_overlap_and_stay_inside_their_page_with_padding()
    {
        var packer = new SkylinePacker(256, 2);
        // The fixed seed gives the same sizes on each run, from 1 to 89 since the upper bound is
        // exclusive.
        var random = new Random(3);
        var placed = new List<(int Page, int X, int Y, int W, int H)>();
        // Tall and short pictures mixed, added one by one as late registrations are.
        for (int i = 0; i < 120; i++)
        {
            int w = random.Next(1, 90), h = random.Next(1, 90);
            var (page, x, y) = packer.Place(w, h);
            placed.Add((page, x, y, w, h));
        }
        var big = packer.Place(300, 40); // wider than a page: a page of its own
        // The page grows to the picture plus padding on both sides: 300 + 2 + 2 by 40 + 2 + 2.
        Assert.Equal((304, 44), packer.PageDimensions(big.Page));

        foreach (var a in placed)
        {
            var (pw, ph) = packer.PageDimensions(a.Page);
            Assert.True(a.X >= 2 && a.Y >= 2 && a.X + a.W + 2 <= pw && a.Y + a.H + 2 <= ph, $"{a} leaves its page");
            foreach (var b in placed)
            {
                if (a == b || a.Page != b.Page) continue;
                // Each picture keeps 2 pixels of its own on every side (room for the extruded edge).
                bool apart = a.X + a.W + 4 <= b.X || b.X + b.W + 4 <= a.X || a.Y + a.H + 4 <= b.Y || b.Y + b.H + 4 <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
        Assert.True(packer.PageCount >= 2);
    }

    [Fact]
    public void Small_pictures_fill_the_room_beside_a_tall_one()
    {
        var packer = new SkylinePacker(256, 2);
        packer.Place(120, 250);
        // With padding the tall picture takes 124 of 256 columns. The remaining 132 hold five
        // 24-wide slots across and ten down, 50 in all, so 40 must fit.
        for (int i = 0; i < 40; i++) Assert.Equal(0, packer.Place(20, 20).Page);
        Assert.Equal(1, packer.PageCount);
    }

    [Fact]
    public void Extruding_copies_the_edge_pixels_into_a_one_pixel_frame()
    {
        // 2 × 1 picture: red, blue.
        byte[] px = { 255, 0, 0, 255, 0, 0, 255, 255 };
        var e = SpriteAtlas.Extrude(px, 2, 1);
        Assert.Equal(4 * 3 * 4, e.Length);
        // Rows are 4 pixels of 4 bytes, so pixel (2, 1) starts at byte 24.
        byte[] Pixel(int x, int y) => e.AsSpan((y * 4 + x) * 4, 4).ToArray();
        foreach (var y in new[] { 0, 1, 2 })
        {
            Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(0, y));
            Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(1, y));
            Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(2, y));
            Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(3, y));
        }
    }
}
