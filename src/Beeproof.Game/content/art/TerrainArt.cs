/*
 * Draws the terrain and hazard sprites in code, one drawing routine per look, and ties each to its
 * sprite name, pixel size and slice border in Register. Drawings work in sprite pixels with y
 * pointing down, and later calls paint over earlier ones. The solid pieces share one order: shaded
 * body, details clipped to it, then the outline. Pieces that differ only in colour or size share a
 * helper: BeveledBlock for wall and block, Liquid for water and lava, Rod for the edge and the
 * metal bars. Hazard tiles leave their sides without an outline so that neighbouring cells join.
 */
using Beeproof.Engine.Rendering;
using SkiaSharp;
using static Beeproof.Game.Content.Art.ArtNames;

namespace Beeproof.Game.Content.Art;

/// <summary>Walls, bars, planks, blocks, crates and the hazard tiles (water, lava, thorns, spikes).
/// Sliced pieces keep their outline, bevel and corner details inside the border so stretching only widens the
/// plain middle.</summary>
internal static class TerrainArt
{
    /// <summary>
    /// The sizes here must match the drawings, because most of them use literal coordinates for
    /// exactly this canvas; changing a size means redrawing the piece. SpritePainter.Draw
    /// nine-slices only a sprite whose border is not the default, and otherwise stretches the whole
    /// picture.
    /// </summary>
    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(Props.Wall, 128, 128, DrawWall, border: 20);
        lib.AddArt(Props.Block, 128, 128, c => BeveledBlock(c, 128, 128, Palette.Slate, 18), border: 24);
        lib.AddArt(Props.BlockLoose, 128, 128, DrawLooseBlock, border: 24);
        lib.AddArt(Props.Water, 128, 128, c => Liquid(c, Palette.Water, Palette.WaterLight, Palette.WaterDark, bubbles: false));
        lib.AddArt(Props.Lava, 128, 128, c => Liquid(c, Palette.Lava, Palette.LavaLight, Palette.LavaDark, bubbles: true));
        lib.AddArt(Props.Shelf, 128, 38, DrawShelf, border: 12);
        lib.AddArt(Props.Thorns, 128, 128, DrawThorns);
        lib.AddArt(Props.Spikes, 128, 128, DrawSpikes);
        lib.AddArt(Props.Crate, 128, 128, DrawCrate);
        // Twice the border has to stay below the height, or slicing has no middle left to stretch:
        // 8 + 8 out of 20 leaves 4 rows here.
        lib.AddArt(Props.Edge, 128, 20, c => Rod(c, 128, 20, Palette.Stone, rivets: false), border: 8);
        lib.AddArt(Props.Bar, 128, 38, c => Rod(c, 128, 38, Palette.Metal, rivets: true), border: 14);
        lib.AddArt(Props.LBarArm, 128, 52, c => Rod(c, 128, 52, Palette.Metal, rivets: true), border: 18);
        lib.AddArt(Props.Plank, 128, 52, DrawPlank, border: 18);
    }

    /// <summary>A solid rounded block with a light top bevel and a dark bottom lip.</summary>
    private static void BeveledBlock(SKCanvas c, float w, float h, SKColor color, float radius)
    {
        // A stroke is centred on its path, so insetting by half the line width puts the outline's
        // outer edge on the sprite's edge instead of cutting it off.
        var inset = Ink.Line / 2;
        using var body = Ink.RoundRect(inset, inset, w - 2 * inset, h - 2 * inset, radius);
        Ink.Shaded(c, body, color, 0.08f);
        c.Save();
        // The lip and bevel are plain full-width rectangles; the clip gives them the block's
        // rounded corners. It is lifted before the outline is drawn, since the clip would remove
        // the outer half of that stroke.
        c.ClipPath(body, antialias: true);
        using (var lip = Ink.Fill(color.Darker(0.22f)))
            c.DrawRect(0, h - 14, w, 14, lip);
        using (var bevel = Ink.Fill(color.Lighter(0.35f)))
            c.DrawRect(0, 0, w, 10, bevel);
        using (var speck = Ink.Fill(color.Darker(0.12f)))
        {
            c.DrawCircle(12, 24, 2.5f, speck);
            c.DrawCircle(w - 13, h - 24, 3f, speck);
            c.DrawCircle(w - 16, 20, 2f, speck);
        }
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(body, stroke);
    }

    /// <summary>A stone block laid as two courses of bricks.</summary>
    private static void DrawWall(SKCanvas c)
    {
        BeveledBlock(c, 128, 128, Palette.Stone, 16);
        using var joint = Ink.Stroke(3.5f, Palette.Stone.Darker(0.3f));
        // The joints keep clear of the bevel (rows 0 to 10) and the lip (from row 114). The upper
        // course is split at 64 and the lower at 36 and 92, so no vertical joint continues into
        // the next course.
        c.DrawLine(12, 62, 116, 62, joint);
        c.DrawLine(64, 16, 64, 58, joint);
        c.DrawLine(36, 66, 36, 108, joint);
        c.DrawLine(92, 66, 92, 108, joint);
    }

    /// <summary>
    /// A wooden block whose details stay in the 24 pixel slice border: the frame stroke, 8 wide
    /// around 13, covers 9 to 17, and the nails end before 13.
    /// </summary>
    private static void DrawLooseBlock(SKCanvas c)
    {
        var inset = Ink.Line / 2;
        using var body = Ink.RoundRect(inset, inset, 128 - 2 * inset, 128 - 2 * inset, 14);
        Ink.Shaded(c, body, Palette.Wood, 0.1f);
        c.Save();
        c.ClipPath(body, antialias: true);
        // A darker frame inside the border; the plain middle stretches.
        using (var frame = Ink.Stroke(8, Palette.WoodDark))
            c.DrawRoundRect(SKRect.Create(13, 13, 102, 102), 6, 6, frame);
        using (var bevel = Ink.Fill(Palette.WoodLight.WithAlpha(0xc0)))
            c.DrawRect(0, 0, 128, 8, bevel);
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(body, stroke);
        CornerNails(c, 2.6f);
    }

    /// <summary>A nail head in each corner of a 1 × 1 wooden piece.</summary>
    private static void CornerNails(SKCanvas c, float radius)
    {
        // The positions are fixed for a 128 × 128 canvas, so a piece of another size cannot use
        // this.
        using var nail = Ink.Fill(Palette.MetalDark);
        foreach (var (x, y) in new[] { (10f, 10f), (118f, 10f), (10f, 118f), (118f, 118f) })
            c.DrawCircle(x, y, radius, nail);
    }

    /// <summary>A pool tile with a wavy surface (two whole waves per tile, so it repeats along x).</summary>
    private static void Liquid(SKCanvas c, SKColor color, SKColor light, SKColor dark, bool bubbles)
    {
        // One wave is 64 pixels long and swings between y 11 and 21. Surface(0) and Surface(128)
        // are both 16, which makes the tile's two sides meet; another number of waves must stay
        // whole to keep that. At x = 16 the sine is 1, giving 21, a trough because y points down.
        static float Surface(float x) => 16 + 5 * MathF.Sin(x / 128f * MathF.Tau * 2);
        using var pool = new SKPath();
        pool.MoveTo(0, Surface(0));
        // Steps of 4 land exactly on 128, so the polygon's top edge reaches the right side before
        // it turns down.
        for (var x = 4f; x <= 128; x += 4)
            pool.LineTo(x, Surface(x));
        pool.LineTo(128, 128);
        pool.LineTo(0, 128);
        pool.Close();
        using (var fill = Ink.Fill(color))
        {
            // The shader replaces the paint's flat colour. It starts at 10, just above the highest
            // crest at 11, reaches the main colour near y 45 (10 + 0.3 × 118) and is darkest at
            // the bottom.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 128),
                [light, color, dark], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(pool, fill);
        }
        using (var shine = Ink.Stroke(4, light.Lighter(0.4f)))
        {
            c.DrawLine(20, 44, 44, 44, shine);
            c.DrawLine(78, 70, 96, 70, shine);
            c.DrawLine(34, 96, 46, 96, shine);
        }
        if (bubbles)
        {
            using var ring = Ink.Stroke(3, light);
            c.DrawCircle(92, 36, 6, ring);
            c.DrawCircle(30, 66, 4, ring);
            c.DrawCircle(64, 104, 5, ring);
        }
        using var surface = new SKPath();
        // Only the surface is outlined, as an open path. It runs 4 pixels past both sides so that
        // its ends fall outside the tile and the line crosses the seam without a visible stop.
        surface.MoveTo(-4, Surface(-4));
        for (var x = 0f; x <= 132; x += 4)
            surface.LineTo(x, Surface(x));
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(surface, stroke);
    }

    /// <summary>
    /// The temporary shelf: a see-through pane of light with pale slanting stripes and a dashed outline, and a
    /// twinkle at each end, so it reads as "here only for now" beside the solid bars and planks.
    /// </summary>
    private static void DrawShelf(SKCanvas c)
    {
        using var body = Ink.RoundRect(3, 3, 122, 32, 10);
        using (var fill = Ink.Fill(Palette.WaterLight.WithAlpha(0xc0)))
            c.DrawPath(body, fill);
        c.Save();
        c.ClipPath(body, antialias: true);
        // Each stripe starts below the canvas and ends above it, 26 pixels further right, and the
        // clip trims it to the pane. Starting at -20 brings the first one to x = 6 at the top, so
        // the left end is not left bare.
        using (var stripe = Ink.Stroke(6, Palette.White.WithAlpha(0xa0)))
            for (float x = -20; x < 140; x += 16)
                c.DrawLine(x, 40, x + 26, -4, stripe);
        c.Restore();
        using var dash = SKPathEffect.CreateDash([9, 7], 0);
        using var stroke = Ink.Stroke(5, Palette.WaterDark.Darker(0.45f));
        stroke.PathEffect = dash;
        c.DrawPath(body, stroke);
        using var twinkle = Ink.Fill(Palette.White);
        foreach (var x in new[] { 16f, 112f })
        {
            using var spark = Ink.Star(x, 19, 9, 3, 4, 1);
            c.DrawPath(spark, twinkle);
        }
    }

    /// <summary>A bramble of thorny vines with berries on the bottom of the cell; vines meet the tile edges at
    /// the same height on both sides, so a row of thorns joins up.</summary>
    private static void DrawThorns(SKCanvas c)
    {
        using var bush = Ink.Puffs((14, 100, 26), (50, 84, 32), (88, 90, 30), (120, 102, 24), (64, 112, 24));
        using var clip = new SKPath();
        clip.AddRect(SKRect.Create(0, 0, 128, 128));
        // The puffs reach past the tile, so the fill is cut to it. The outline below uses the
        // uncut bush, because stroking the cut path would draw a line down each side and break the
        // join between cells.
        using var clipped = bush.Op(clip, SKPathOp.Intersect);
        Ink.Shaded(c, clipped, Palette.Thorn, 0.18f);
        using (var stroke = Ink.Stroke(Ink.Line))
        {
            c.Save();
            // Stopping at 124 keeps the outline out of the bottom four rows.
            c.ClipRect(SKRect.Create(0, 0, 128, 124));
            c.DrawPath(bush, stroke);
            c.Restore();
        }
        using var thorn = Ink.Fill(Palette.CreamDark);
        using var thornLine = Ink.Stroke(2.5f);
        foreach (var (x, y, a) in new[] { (22f, 76f, -40f), (48f, 53f, 0f), (72f, 58f, 30f), (98f, 62f, 20f), (116f, 80f, 55f), (6f, 82f, -60f), (36f, 96f, -20f), (82f, 100f, 15f) })
        {
            c.Save();
            c.Translate(x, y);
            // Positive angles turn clockwise, so 30 leans a thorn to the right and -40 to the
            // left. The thorn is modelled around its base at the origin, and the save and restore
            // stop these moves from adding up over the loop.
            c.RotateDegrees(a);
            using var spike = Ink.Polygon(new SKPoint(-5, 4), new SKPoint(5, 4), new SKPoint(0, -11));
            c.DrawPath(spike, thorn);
            c.DrawPath(spike, thornLine);
            c.Restore();
        }
        foreach (var (x, y) in new[] { (32f, 88f), (66f, 80f), (100f, 94f) })
        {
            using var berry = Ink.Circle(x, y, 6);
            Ink.Round(c, berry, Palette.Berry, 2.5f);
        }
    }

    /// <summary>Three steel spikes on a base plate at the bottom of the cell.</summary>
    private static void DrawSpikes(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // The spikes stand side by side at 4, 44 and 84, each 40 wide, leaving 4 pixels free
            // at either side of the tile. The plate, drawn afterwards from y 108, hides their
            // feet, which reach 112.
            var x = 4 + i * 40f;
            using var spike = Ink.Polygon(new SKPoint(x, 112), new SKPoint(x + 40, 112), new SKPoint(x + 20, 46));
            Ink.Shaded(c, spike, Palette.Metal, 0.2f);
            using (var shade = Ink.Fill(Palette.MetalDark.WithAlpha(0xb0)))
            using (var half = Ink.Polygon(new SKPoint(x + 20, 112), new SKPoint(x + 40, 112), new SKPoint(x + 20, 46)))
                c.DrawPath(half, shade);
            using var stroke = Ink.Stroke(4);
            c.DrawPath(spike, stroke);
        }
        // The base plate runs edge to edge, outlined only above and below, so neighbouring spike cells join.
        using var plate = new SKPath();
        plate.AddRect(SKRect.Create(0, 108, 128, 17.5f));
        Ink.Shaded(c, plate, Palette.MetalDark, 0.14f);
        // Both lines overshoot the tile by 4 pixels, so their ends are never seen at a seam.
        Ink.Segment(c, -4, 108, 132, 108, 4);
        Ink.Segment(c, -4, 125.5f, 132, 125.5f, 4);
    }

    /// <summary>
    /// Layers go from back to front: grain, diagonal brace, frame. The frame must follow the brace
    /// because it covers the brace's corners.
    /// </summary>
    private static void DrawCrate(SKCanvas c)
    {
        using var body = Ink.RoundRect(3, 3, 122, 122, 10);
        Ink.Shaded(c, body, Palette.Wood, 0.1f);
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var grain = Ink.Stroke(2.5f, Palette.WoodDark.WithAlpha(0x90)))
            for (var y = 36f; y < 100; y += 18)
                c.DrawLine(20, y, 108, y, grain);
        using (var brace = Ink.Fill(Palette.WoodLight))
        using (var braceLine = Ink.Stroke(4))
        using (var diagonal = Ink.Polygon(new SKPoint(18, 96), new SKPoint(32, 110), new SKPoint(110, 32), new SKPoint(96, 18)))
        {
            c.DrawPath(diagonal, brace);
            c.DrawPath(diagonal, braceLine);
        }
        // A stroke of 16 around 10 covers 2 to 18, and the body clip trims its outside. The line
        // drawn next at 18 therefore traces the frame's inner edge, and the nails at 10 sit in the
        // middle of the band.
        using (var frame = Ink.Stroke(16, Palette.WoodLight))
            c.DrawRect(SKRect.Create(10, 10, 108, 108), frame);
        using (var frameLine = Ink.Stroke(4))
            c.DrawRect(SKRect.Create(18, 18, 92, 92), frameLine);
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(body, stroke);
        CornerNails(c, 3f);
    }

    /// <summary>A long rounded bar with a highlight streak; rivets, when wanted, sit inside the slice borders.</summary>
    private static void Rod(SKCanvas c, float w, float h, SKColor color, bool rivets)
    {
        // Capping the outline at a fifth of the height keeps thin rods from being mostly outline:
        // a rod 20 high gets at most 4. The other details also scale with the height, so one
        // routine serves all three sizes.
        var line = Math.Min(Ink.Line, h / 5);
        var inset = line / 2;
        // Dividing by 2.4 instead of 2 keeps a short flat part at each end: a body 16 high gets a
        // radius of about 6.7, not 8.
        using var body = Ink.RoundRect(inset, inset, w - 2 * inset, h - 2 * inset, (h - 2 * inset) / 2.4f);
        Ink.Shaded(c, body, color, 0.22f);
        using (var shine = Ink.Fill(Palette.White.WithAlpha(0xa0)))
            c.DrawRoundRect(SKRect.Create(h * 0.35f, h * 0.2f, w - h * 0.7f, h * 0.14f), h * 0.07f, h * 0.07f, shine);
        if (rivets)
        {
            using var rivet = Ink.Fill(color.Darker(0.35f));
            c.DrawCircle(h * 0.38f, h * 0.55f, h * 0.09f, rivet);
            c.DrawCircle(w - h * 0.38f, h * 0.55f, h * 0.09f, rivet);
        }
        using var stroke = Ink.Stroke(line);
        c.DrawPath(body, stroke);
    }

    private static void DrawPlank(SKCanvas c)
    {
        using var body = Ink.RoundRect(2.5f, 2.5f, 123, 47, 9);
        Ink.Shaded(c, body, Palette.Wood, 0.14f);
        using (var grain = Ink.Stroke(2.5f, Palette.WoodDark.WithAlpha(0xa0)))
        {
            // The grain runs from 18 to 110, exactly the stretch between the slice borders, so it
            // lengthens with the plank while the nails, within 7 to 13 and its mirror, keep their
            // shape.
            c.DrawLine(18, 20, 110, 20, grain);
            c.DrawLine(18, 33, 110, 33, grain);
        }
        using (var bevel = Ink.Fill(Palette.WoodLight))
            c.DrawRoundRect(SKRect.Create(8, 6, 112, 6), 3, 3, bevel);
        using (var nail = Ink.Fill(Palette.MetalDark))
        {
            c.DrawCircle(10, 27, 3f, nail);
            c.DrawCircle(118, 27, 3f, nail);
        }
        using var stroke = Ink.Stroke(Ink.Line);
        c.DrawPath(body, stroke);
    }
}
