using Beeproof.Engine.Rendering;
using Beeproof.Game.UI.Level;
using SkiaSharp;

namespace Beeproof.Game.Content.Art;

/// <summary>
/// Pictures of the rewards: the win screen's multiplier scale and its marker, and the scene the simulated
/// rewarded video plays in. Sizes are twice the UI units they are drawn at.
/// </summary>
public static class RewardArt
{
    /// <summary>
    /// The ×2 … ×5 scale, 600 × 88 for 300 × 44 units: green, blue, orange and red bands split where the win
    /// screen's marker changes its multiplier, in one outlined bar with a shine. The labels are texts laid over it.
    /// </summary>
    public const string MultiplierScale = "reward/multiplier_scale";

    /// <summary>The scale's marker, 52 × 120 for 26 × 60 units: a gold arrowhead pointing down and its needle.</summary>
    public const string MultiplierMarker = "reward/multiplier_marker";

    /// <summary>The video's picture, 560 × 300 (drawn at half): a sky with clouds over a hill, in a dark rounded frame.</summary>
    public const string VideoScene = "reward/video_scene";

    /// <summary>The scale is drawn at twice its units (300 units wide, 600 px).</summary>
    private const float PixelsPerUnit = 600f / win2UI.ScaleLength;

    public static void Register(SpriteLibrary lib)
    {
        lib.AddArt(MultiplierScale, 600, 88, DrawScale);
        lib.AddArt(MultiplierMarker, 52, 120, DrawMarker);
        lib.AddArt(VideoScene, 560, 300, DrawVideoScene);
    }

    private static void DrawScale(SKCanvas c)
    {
        var bar = SKRect.Create(4, 6, 592, 76);
        using var outline = new SKPath();
        outline.AddRoundRect(bar, 30, 30);
        SKColor[] colours = [Palette.Green, Palette.Blue, Palette.Orange, Palette.Red];
        c.Save();
        c.ClipPath(outline, antialias: true);
        float from = 0;
        for (int i = 0; i < colours.Length; i++)
        {
            float to = i < win2UI.BandEdges.Count ? win2UI.BandEdges[i] * PixelsPerUnit : 600;
            using var band = new SKPath();
            band.AddRect(new SKRect(from, 0, to, 88));
            Ink.Shaded(c, band, colours[i], 0.16f);
            from = to;
        }
        Ink.Gloss(c, SKRect.Create(24, 12, 552, 22), 0x70);
        foreach (var edge in win2UI.BandEdges)
            Ink.Segment(c, edge * PixelsPerUnit, 0, edge * PixelsPerUnit, 88, 5);
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line + 1);
        c.DrawPath(outline, stroke);
    }

    private static void DrawMarker(SKCanvas c)
    {
        Ink.Segment(c, 26, 40, 26, 116, 7);
        Ink.Segment(c, 26, 40, 26, 116, 3, Palette.Cream);
        using var head = Ink.RoundCorners(Ink.Polygon(new SKPoint(4, 6), new SKPoint(48, 6), new SKPoint(26, 46)), 5);
        Ink.Body(c, head, Palette.Gold, Ink.Line, 0.18f);
        Ink.Gloss(c, SKRect.Create(13, 10, 18, 7), 0x90);
    }

    private static void DrawVideoScene(SKCanvas c)
    {
        var screen = SKRect.Create(6, 6, 548, 288);
        using var frame = new SKPath();
        frame.AddRoundRect(screen, 26, 26);
        c.Save();
        c.ClipPath(frame, antialias: true);
        using (var sky = Ink.Fill(Palette.SkyTop))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 300),
                [Palette.SkyTop, Palette.SkyMiddle, Palette.SkyBottom], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 560, 300, sky);
        }
        using (var cloud = Ink.Puffs((110, 80, 26), (140, 70, 32), (172, 84, 24)))
            Ink.Body(c, cloud, Palette.CloudWhite, 3, 0.08f);
        using (var cloud = Ink.Puffs((400, 60, 22), (428, 52, 28), (455, 64, 20)))
            Ink.Body(c, cloud, Palette.CloudWhite, 3, 0.08f);
        using (var hill = Ink.Puffs((90, 330, 120), (300, 350, 140), (500, 330, 120)))
            Ink.Body(c, hill, Palette.Hill, 4, 0.1f);
        using (var grass = new SKPath())
        {
            grass.AddRect(new SKRect(0, 262, 560, 300));
            Ink.Shaded(c, grass, Palette.Grass, 0.14f);
        }
        c.Restore();
        using var stroke = Ink.Stroke(Ink.Line + 3);
        c.DrawPath(frame, stroke);
    }
}
