/*
 * Renders ease curves, such as those LevelCheck.Run collects, into a PNG file with SkiaSharp.
 * Write makes one surface for all curves, shifts the canvas down a panel at a time and lets Panel
 * draw each curve in coordinates that start at its own top left corner. Panel paints back to
 * front: grid, bars with their marks and labels, quarter means, then axes and legend, so moving a
 * step changes what covers what. No state is kept between calls.
 */
using System.Globalization;
using Beeproof.Game.Content.Art;
using SkiaSharp;

namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// The packs' ease curves as one picture in the game's palette, a panel per pack: a bar per level (its ease, the
/// share of sampled battles won), a red mark over each level that falls to a naive family, the prop numbers
/// under the level that first holds them, and each quarter's mean ease as a line across it (red when it is higher
/// than the quarter before: the pack does not grow harder there).
/// </summary>
public static class EaseChart
{
    /// <summary>
    /// In pixels. Top and Bottom leave 390 - 56 - 74 = 260 for the plot; Bottom must hold the level
    /// numbers and two rows of prop labels, the lower with its baseline 58 below the axis.
    /// </summary>
    private const int Width = 1400, PanelHeight = 390, Margin = 70, Top = 56, Bottom = 74;
    private static readonly string[] PackNames = ["main", "bee", "head"];

    public static void Write(string file, IReadOnlyList<PackCurve> curves)
    {
        // At least one panel high, so an empty list still gives a valid surface and a blank
        // picture.
        using var surface = SKSurface.Create(new SKImageInfo(Width, PanelHeight * Math.Max(1, curves.Count)));
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Cream);
        using var typeface = Typeface();
        for (int i = 0; i < curves.Count; i++)
        {
            // Save and Restore undo each shift; without them the offsets would add up from panel
            // to panel.
            canvas.Save();
            canvas.Translate(0, i * PanelHeight);
            Panel(canvas, typeface, curves[i]);
            canvas.Restore();
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    /// <summary>
    /// Falls back to the default typeface when the font file is absent or can't be loaded.
    /// </summary>
    private static SKTypeface Typeface()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf");
        return (File.Exists(shipped) ? SKTypeface.FromFile(shipped) : null) ?? SKTypeface.Default;
    }

    private static void Panel(SKCanvas canvas, SKTypeface typeface, PackCurve curve)
    {
        using var title = new SKFont(typeface, 22);
        using var small = new SKFont(typeface, 13);
        using var caption = Ink.Fill(Palette.Caption);
        float left = Margin, right = Width - 30, top = Top, bottom = PanelHeight - Bottom;
        // Canvas y grows downwards, so ease 0 lies on bottom (316), 1 on top (56) and 0.5 at 186.
        float Y(double ease) => bottom - (float)ease * (bottom - top);
        string name = curve.Pack < PackNames.Length ? PackNames[curve.Pack] : $"pack {curve.Pack}";
        canvas.DrawText($"{name} pack: ease per level (share of sampled strokes that win)", left, 34, title, caption);

        using var grid = Ink.Stroke(1, Palette.CreamDark);
        for (int g = 0; g <= 4; g++)
        {
            canvas.DrawLine(left, Y(g / 4.0), right, Y(g / 4.0), grid);
            canvas.DrawText((g / 4.0).ToString("0.00", CultureInfo.InvariantCulture), 16, Y(g / 4.0) + 5, small, caption);
        }
        // The floor of 1 avoids dividing by zero for a curve without points. With 50 points each
        // slot is 1300 / 50 = 26 wide and its bar 18.2.
        int n = Math.Max(1, curve.Points.Count);
        float step = (right - left) / n;
        using var bar = Ink.Fill(Palette.Honey);
        using var barEdge = Ink.Stroke(1.5f, Palette.HoneyDark);
        using var fallen = Ink.Fill(Palette.Red);
        using var fresh = Ink.Fill(Palette.Blue);
        float lastLabelEnd = float.MinValue;
        int labelRow = 0;
        for (int i = 0; i < curve.Points.Count; i++)
        {
            var p = curve.Points[i];
            float x = left + i * step, w = Math.Max(2, step * 0.7f);
            var rect = new SKRect(x + (step - w) / 2, Y(p.Ease), x + (step + w) / 2, bottom);
            // An ease of zero still shows, as a sliver one pixel high.
            if (rect.Height < 1) rect.Top = bottom - 1;
            canvas.DrawRect(rect, bar);
            canvas.DrawRect(rect, barEdge);
            float cx = x + step / 2;
            // The radius shrinks with the slot, so marks of neighbouring levels don't touch.
            if (p.Falls) canvas.DrawCircle(cx, Y(p.Ease) - 8, Math.Min(6, step / 2.5f), fallen);
            if (p.Level % 5 == 0 || i == 0) canvas.DrawText(p.Level.ToString(CultureInfo.InvariantCulture), cx - 6, bottom + 16, small, caption);
            if (p.NewProps.Count > 0)
            {
                // Labels that would overlap the one before go a line lower.
                string codes = string.Join(",", p.NewProps);
                // Crowded labels alternate between two rows (0, 1, 0); one that clears the
                // furthest label end so far returns to row 0.
                labelRow = cx - 4 < lastLabelEnd ? 1 - labelRow : 0;
                canvas.DrawRect(cx - 2, bottom + 22, 4, 8 + labelRow * 14, fresh);
                canvas.DrawText(codes, cx - 4, bottom + 44 + labelRow * 14, small, fresh);
                lastLabelEnd = Math.Max(lastLabelEnd, cx - 4 + small.MeasureText(codes) + 4);
            }
        }
        using var backing = Ink.Fill(Palette.Cream.WithAlpha(0xe0));
        var runs = curve.QuarterRuns();
        var means = curve.QuarterMeans();
        // Violations number quarters from 1, the loop below from 0, hence q + 1.
        var broken = curve.Violations().Select(v => v.Quarter).ToHashSet();
        int at = 0;
        for (int q = 0; q < runs.Count; q++)
        {
            if (means[q] is { } mean && runs[q].Count > 0)
            {
                using var pen = Ink.Stroke(4, broken.Contains(q + 1) ? Palette.AngryRed : Palette.GrassDark);
                float x0 = left + at * step, x1 = left + (at + runs[q].Count) * step;
                canvas.DrawLine(x0, Y(mean), x1, Y(mean), pen);
                string label = $"Q{q + 1} {mean.ToString("0.000", CultureInfo.InvariantCulture)}";
                canvas.DrawRect(x0 + 2, Y(mean) - 22, small.MeasureText(label) + 6, 16, backing);
                canvas.DrawText(label, x0 + 5, Y(mean) - 9, small, caption);
            }
            // Advances even when a quarter has no mean, since the next run starts after these
            // slots: after a run of 13 levels, at slot 13.
            at += runs[q].Count;
        }
        using var axis = Ink.Stroke(2, Palette.Outline);
        canvas.DrawLine(left, bottom, right, bottom, axis);
        canvas.DrawLine(left, top, left, bottom, axis);
        canvas.DrawCircle(right - 360, 28, 6, fallen);
        canvas.DrawText("falls to a naive family", right - 348, 33, small, caption);
        canvas.DrawRect(right - 190, 22, 4, 10, fresh);
        canvas.DrawText("first holds props (codes)", right - 180, 33, small, caption);
    }
}
