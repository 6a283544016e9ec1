/*
 * Walks the node tree of each enabled canvas once a frame and turns images and texts into quads
 * and fans in the shared batch, in painter's order. Draw starts each canvas with a
 * canvas-to-screen matrix; Visit then recurses, passing matrix, rectangle, opacity and clip down
 * by value, so a node affects its subtree but not its siblings. DrawImage and DrawText set the
 * batch state before adding geometry, so consecutive items with equal state can share it. Between
 * frames only fitted text layouts are worth keeping; the fan and canvas list are scratch buffers
 * reused to avoid allocation.
 */
using System.Runtime.CompilerServices;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NMatrix = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Draws the canvases over the level, lowest sorting order first; inside a canvas each node before its
/// children, children in order. Fade groups multiply their opacity into everything below them; rect clips
/// become scissor rectangles; a hovered button is drawn a little larger. Images and texts join the sprites' batch (texts switch to the font page).
/// </summary>
internal sealed class UiPainter
{
    private readonly FontLibrary fonts;
    /// <summary>
    /// Keys are held weakly, so a cached layout does not keep its text component alive and goes
    /// away with it.
    /// </summary>
    private readonly ConditionalWeakTable<Text, LayoutCache> layouts = new();
    /// <summary>
    /// A full circle needs seven entries: the centre, the start, four corners and the end.
    /// </summary>
    private readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[8];
    private readonly List<Canvas> canvases = new();

    /// <summary>
    /// The inputs of the last fit beside its result. A fresh entry has PixelSize 0, which no drawn
    /// text matches (DrawText stops below 2), so the first use measures.
    /// </summary>
    private sealed class LayoutCache
    {
        public string Value = "";
        public float PixelSize;
        public float FittedSize;
        public float Width;
        public float Height;
        public bool Wrap;
        public readonly List<string> Lines = new();
    }

    public UiPainter(FontLibrary fonts) => this.fonts = fonts;

    public void Draw(Runtime runtime, QuadBatch batch, SpriteAtlas atlas)
    {
        canvases.Clear();
        // The loop runs over a copy in the order the UI system gives; nothing is sorted here.
        canvases.AddRange(UiSystem.Of(runtime).Canvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            float k = canvas.ScaleFactor;
            // UI y grows upwards and screen y downwards, hence the negative scale and the shift.
            // With k = 2 and a screen 1080 high, y = 0 lands on row 1080 and y = 540 on row 0.
            var toScreen = NMatrix.CreateScale(k, -k) * NMatrix.CreateTranslation(0, canvas.ScreenSize.Y);
            Visit(canvas.Node, batch, atlas, canvas, toScreen, NMatrix.Identity, default, 1, null);
        }
        // Leaves the batch without a scissor, so the last node's clip does not carry over.
        batch.SetState(new DrawState(atlas.WhitePage, StencilMode.None, null));
    }

    private void Visit(Node node, QuadBatch batch, SpriteAtlas atlas, Canvas canvas, NMatrix toScreen, NMatrix parentToCanvas,
        UiRect parentRect, float alpha, Rectangle? clip)
    {
        if (!node.ActiveSelf || node.IsDestroyPending) return;
        var group = node.GetComponent<FadeGroup>();
        if (group != null && group.Enabled) alpha *= group.Alpha;
        // Nested groups multiply (0.5 inside 0.5 gives 0.25), so nothing below a vanished node can
        // show and the whole subtree is skipped.
        if (alpha <= 0.001f) return;
        var (toCanvas, rect) = UiLayout.Step(node, parentToCanvas, parentRect);
        // A hovered button is drawn a little larger around its centre, with everything it holds.
        if (node.GetComponent<Button>() is { IsHovered: true }) toCanvas = NMatrix.CreateScale(Button.HoverScale, rect.Centre) * toCanvas;
        // Vectors are rows, so the left matrix applies first. The hover scale sits in toCanvas,
        // which the children receive too, while rect itself stays unscaled.
        var m = toCanvas * toScreen;
        var rectClip = node.GetComponent<RectClip>();
        if (rectClip != null && rectClip.Enabled)
        {
            var r = ToScissor(rect, m);
            // A nested clip can only narrow the inherited one; an empty result ends the subtree.
            clip = clip is { } c ? Rectangle.Intersect(c, r) : r;
            if (clip.Value.Width <= 0 || clip.Value.Height <= 0) return;
        }

        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Image image && image.Enabled) DrawImage(image, batch, atlas, m, rect, alpha, clip);
            else if (comps[i] is Text text && text.Enabled) DrawText(text, batch, m, rect, alpha, clip);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], batch, atlas, canvas, toScreen, toCanvas, rect, alpha, clip);
    }

    /// <summary>Screen-pixel bounds of a local rectangle (the scissor is axis-aligned).</summary>
    private static Rectangle ToScissor(UiRect r, NMatrix toScreen)
    {
        // All four corners are needed, because the y flip or a rotation changes which of them is
        // the minimum.
        var a = NVector2.Transform(r.Min, toScreen);
        var b = NVector2.Transform(r.Max, toScreen);
        var c = NVector2.Transform(new NVector2(r.XMin, r.YMax), toScreen);
        var d = NVector2.Transform(new NVector2(r.XMax, r.YMin), toScreen);
        var min = NVector2.Min(NVector2.Min(a, b), NVector2.Min(c, d));
        var max = NVector2.Max(NVector2.Max(a, b), NVector2.Max(c, d));
        // Rounds outwards so partly covered pixels stay inside: 10.3 to 20.2 becomes x = 10, width
        // 11.
        int x = (int)MathF.Floor(min.X), y = (int)MathF.Floor(min.Y);
        return new Rectangle(x, y, (int)MathF.Ceiling(max.X) - x, (int)MathF.Ceiling(max.Y) - y);
    }

    private void DrawImage(Image image, QuadBatch batch, SpriteAtlas atlas, NMatrix m, UiRect nodeRect, float alpha, Rectangle? clip)
    {
        var color = image.Color;
        var button = image.Node.GetComponent<Button>();
        if (button != null) color *= button.Tint;
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0.001f) return;
        var r = image.DrawRectIn(nodeRect);
        // Wholly clipped away (a cell scrolled out of its list): nothing to draw, and a picture packed on
        // demand is not painted before it comes into view.
        if (clip is { } area && !area.Intersects(ToScissor(r, m))) return;
        var sprite = image.Sprite;
        Texture2D page = atlas.WhitePage;
        // Both corners are the same point, so an image without a sprite samples plain white all
        // over and shows just its colour.
        Vector4 uv = new(atlas.WhiteUv.X, atlas.WhiteUv.Y, atlas.WhiteUv.X, atlas.WhiteUv.Y);
        if (sprite != null)
        {
            if (atlas.Region(sprite) is not { } region) return;
            page = atlas.Page(region.Page);
            uv = region.Uv;
        }
        batch.SetState(new DrawState(page, StencilMode.None, clip));
        var c = Vertices.Premultiplied(color);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                float f = image.FillAmount;
                if (f <= 0) return;
                // Rectangle and texture are cut by the same share, so the picture is revealed, not
                // squeezed. At f = 0.25 and width 200, a right origin shows the last 50 units with
                // the last quarter of the texture.
                if (image.FillOrigin == FillOrigin.Right)
                    SpriteGeometry.Quad(batch, m, r.XMax - r.Width * f, r.YMin, r.XMax, r.YMax, uv.Z - (uv.Z - uv.X) * f, uv.Y, uv.Z, uv.W, c);
                else
                    SpriteGeometry.Quad(batch, m, r.XMin, r.YMin, r.XMin + r.Width * f, r.YMax, uv.X, uv.Y, uv.X + (uv.Z - uv.X) * f, uv.W, c);
                break;
            case FillMethod.Radial360:
                Radial(batch, m, r, uv, c, image);
                break;
            default:
                // Takes the plain colour, not c, because DrawRect premultiplies it itself. A
                // sprite without a border ends up as one quad there.
                if (sprite != null && image.Sliced)
                    SpriteGeometry.DrawRect(batch, atlas, sprite, m, r.XMin, r.YMin, r.XMax, r.YMax, color, false, false, SpriteDrawMode.Sliced, 1);
                else
                    SpriteGeometry.Quad(batch, m, r.XMin, r.YMin, r.XMax, r.YMax, uv.X, uv.Y, uv.Z, uv.W, c);
                break;
        }
    }

    /// <summary>
    /// A pie slice of the picture: a fan from the centre through the start point on the rectangle's edge, every
    /// corner the sweep passes, and the end point. Angles are measured in the unit square, so the slice follows
    /// the rectangle's edges exactly.
    /// </summary>
    private void Radial(QuadBatch batch, NMatrix m, UiRect r, Vector4 uv, Color c, Image image)
    {
        float amount = image.FillAmount;
        if (amount <= 0) return;
        // Degrees run counter-clockwise from the right, with y up; a clockwise fill therefore has
        // a negative sweep.
        float start = image.FillOrigin switch
        {
            FillOrigin.Right => 0, FillOrigin.Top => 90, FillOrigin.Left => 180, _ => 270,
        };
        float sweep = 360 * amount * (image.FillClockwise ? -1 : 1);
        int n = 0;
        fan[n++] = RadialVertex(m, r, uv, c, 0, 0);
        AddEdgePoint(m, r, uv, c, start, ref n);
        float dir = MathF.Sign(sweep);
        // Corners lie at 45 + 90k degrees in the unit square.
        float corner = dir > 0 ? MathF.Floor((start - 45) / 90) * 90 + 45 + 90 : MathF.Ceiling((start - 45) / 90) * 90 + 45 - 90;
        // From the top (90), clockwise, at amount 0.5, the sweep ends at -90: the first corner is
        // 45, then -45, and -135 stops the loop. The strict comparison leaves out a corner that
        // coincides with the end point, which is added below anyway.
        while (dir > 0 ? corner < start + sweep : corner > start + sweep)
        {
            AddEdgePoint(m, r, uv, c, corner, ref n);
            corner += 90 * dir;
        }
        AddEdgePoint(m, r, uv, c, start + sweep, ref n);
        batch.Fan(fan.AsSpan(0, n));
    }

    private void AddEdgePoint(NMatrix m, UiRect r, Vector4 uv, Color c, float degrees, ref int n)
    {
        float a = degrees * MathF.PI / 180;
        float cx = MathF.Cos(a), cy = MathF.Sin(a);
        // Dividing by the larger part pushes the point from the circle out to the square: 45
        // degrees gives (1, 1), 30 degrees (1, 0.58). The divisor is at least about 0.71, never
        // zero.
        float s = MathF.Max(MathF.Abs(cx), MathF.Abs(cy));
        fan[n++] = RadialVertex(m, r, uv, c, cx / s, cy / s);
    }

    /// <summary>A vertex at (sx, sy) of the unit square (-1..1) laid over the rectangle.</summary>
    private static VertexPositionColorTexture RadialVertex(NMatrix m, UiRect r, Vector4 uv, Color c, float sx, float sy)
    {
        float tx = (sx + 1) / 2, ty = (sy + 1) / 2;
        var p = NVector2.Transform(new NVector2(r.XMin + r.Width * tx, r.YMin + r.Height * ty), m);
        // v runs downwards in the texture, so the bottom of the square (ty = 0) takes uv.W.
        return Vertices.Make(p, c, uv.X + (uv.Z - uv.X) * tx, uv.W - (uv.W - uv.Y) * ty);
    }

    private void DrawText(Text text, QuadBatch batch, NMatrix m, UiRect r, float alpha, Rectangle? clip)
    {
        if (string.IsNullOrEmpty(text.Value)) return;
        var color = text.Color.WithAlpha(text.Color.A * alpha);
        if (color.A <= 0.001f) return;
        // The length of the transformed y axis is pixels per local unit, positive despite the
        // flip; width uses the x axis likewise.
        float scale = new NVector2(m.M21, m.M22).Length();
        float px = text.FontSize * scale;
        if (px < 2) return;
        var topLeft = NVector2.Transform(new NVector2(r.XMin, r.YMax), m);
        float width = r.Width * new NVector2(m.M11, m.M12).Length();
        float height = r.Height * scale;

        var layout = layouts.GetOrCreateValue(text);
        // Fitting measures the text repeatedly, so it reruns only on a change. Text, size and
        // wrapping must match exactly; the box may drift by half a pixel from the size last
        // fitted.
        if (layout.Value != text.Value || layout.PixelSize != px || MathF.Abs(layout.Width - width) > 0.5f
            || MathF.Abs(layout.Height - height) > 0.5f || layout.Wrap != text.Wrap)
        {
            layout.Value = text.Value;
            layout.PixelSize = px;
            layout.Width = width;
            layout.Height = height;
            layout.Wrap = text.Wrap;
            layout.FittedSize = TextLayout.Fit(text.Value, fonts.Get, px, width, height, text.Wrap, layout.Lines);
        }
        // May be smaller than px: Fit shrinks by tenths at most six times, so 40 can drop to about
        // 21.3.
        var font = fonts.Get(layout.FittedSize);

        // The alignment value counts a 3 × 3 grid row by row: 5 gives column 2, row 1, which is
        // right-aligned at middle height.
        int col = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float lineHeight = font.LineHeight;
        float blockHeight = lineHeight * layout.Lines.Count;
        // A block taller than its box gives a negative offset: centred text spills equally above
        // and below, bottom-aligned text only above.
        float y = topLeft.Y + row switch { 0 => 0, 1 => (height - blockHeight) / 2, _ => height - blockHeight };
        batch.SetState(batch.State with { Clip = clip, Stencil = StencilMode.None });
        var fill = Vertices.Premultiplied(color);
        // The rim fades with the groups' opacity but not with the text colour's own alpha.
        var rim = Vertices.Premultiplied(text.OutlineColor.WithAlpha(text.OutlineColor.A * alpha));
        float outline = text.OutlineWidth * scale;
        foreach (var line in layout.Lines)
        {
            float lw = font.MeasureString(line).X;
            float x = topLeft.X + col switch { 0 => 0, 1 => (width - lw) / 2, _ => width - lw };
            // Eight copies, 45 degrees apart, form the rim; the fill must come after them to lie
            // on top. Rims under half a pixel are skipped.
            if (outline >= 0.5f)
                for (int i = 0; i < 8; i++)
                {
                    float a = MathF.Tau * i / 8;
                    font.DrawText(batch, line, new Vector2(x + MathF.Cos(a) * outline, y + MathF.Sin(a) * outline), rim);
                }
            font.DrawText(batch, line, new Vector2(x, y), fill);
            y += lineHeight;
        }
    }
}
