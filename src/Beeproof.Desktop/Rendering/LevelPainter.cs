using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NMatrix = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Draws the level: the <see cref="DrawList"/> of the running scenes (every active sprite renderer and line
/// renderer by sorting order, equal orders in tree order) through the level camera. Sprites that interact with masks are drawn
/// with the stencil: when the set of masks covering a sprite's order differs from what the stencil holds, the
/// stencil is cleared and those masks are written into it, so masks cost a call only where the set changes.
/// </summary>
internal sealed class LevelPainter
{
    private readonly DrawList list = new();
    private readonly List<NVector2> linePoints = new();
    private readonly LineMesher mesher = new();

    private IReadOnlyList<SpriteMask> Masks => list.Masks;

    public void Draw(Runtime runtime, QuadBatch batch, SpriteAtlas atlas, NMatrix worldToScreen, float pixelsPerUnit)
    {
        list.Build(runtime.Scenes.Persistent.Root, runtime.Scenes.Active?.Root);

        ulong stencilSet = ulong.MaxValue; // nothing written yet
        foreach (var item in list.Items)
        {
            if (item.Line != null)
            {
                var line = item.Line;
                bool seeThrough = line.StartColor.A < 1 || line.EndColor.A < 1;
                // A see-through line uses the stencil itself: the masks must be written again afterwards.
                if (seeThrough) stencilSet = ulong.MaxValue;
                DrawLine(batch, atlas, line, worldToScreen, pixelsPerUnit, seeThrough);
                continue;
            }
            var sr = item.Sprite!;
            var mode = StencilMode.None;
            if (sr.MaskInteraction != MaskInteraction.None)
            {
                ulong set = MaskSet(sr.SortingOrder);
                if (set == 0)
                {
                    if (sr.MaskInteraction == MaskInteraction.VisibleInsideMask) continue; // no mask: nothing shows
                }
                else
                {
                    if (set != stencilSet)
                    {
                        WriteMasks(batch, atlas, set, worldToScreen);
                        stencilSet = set;
                    }
                    mode = sr.MaskInteraction == MaskInteraction.VisibleInsideMask ? StencilMode.Inside : StencilMode.Outside;
                }
            }
            if (sr.Sprite is not { } picture || atlas.Region(picture) is not { } region) continue;
            batch.SetState(new DrawState(atlas.Page(region.Page), mode, null));
            SpriteGeometry.Draw(batch, atlas, picture, sr.Node.LocalToWorld * worldToScreen, sr.Size, sr.Offset, sr.Color,
                sr.FlipX, sr.FlipY, sr.DrawMode);
        }
        batch.SetState(new DrawState(atlas.WhitePage, StencilMode.None, null));
    }

    /// <summary>Bit i set when mask i covers the sorting order.</summary>
    private ulong MaskSet(int order)
    {
        ulong set = 0;
        for (int i = 0; i < Masks.Count; i++)
            if (Masks[i].Covers(order)) set |= 1UL << i;
        return set;
    }

    private void WriteMasks(QuadBatch batch, SpriteAtlas atlas, ulong set, NMatrix worldToScreen)
    {
        batch.ClearStencil();
        for (int i = 0; i < Masks.Count; i++)
        {
            if ((set & (1UL << i)) == 0) continue;
            var m = Masks[i];
            if (m.Sprite is not { } shape || atlas.Region(shape) is not { } region) continue;
            batch.SetState(new DrawState(atlas.Page(region.Page), StencilMode.WriteMask, null));
            SpriteGeometry.Draw(batch, atlas, shape, m.Node.LocalToWorld * worldToScreen, m.Size, NVector2.Zero, Rgba.White,
                false, false, SpriteDrawMode.Simple);
        }
    }

    /// <summary>
    /// The line, over its outline when it has one. A see-through line's parts overlap at every joint; drawn with
    /// <see cref="StencilMode.Once"/> on a cleared stencil, each pixel is blended once and the joints do not darken.
    /// </summary>
    private void DrawLine(QuadBatch batch, SpriteAtlas atlas, LineRenderer line, NMatrix worldToScreen, float pixelsPerUnit, bool seeThrough)
    {
        var state = new DrawState(atlas.WhitePage, seeThrough ? StencilMode.Once : StencilMode.None, null);
        linePoints.Clear();
        var toScreen = line.UseWorldSpace ? worldToScreen : line.Node.LocalToWorld * worldToScreen;
        float scale = line.UseWorldSpace ? 1 : MathF.Abs(line.Node.LossyScale.Y);
        foreach (var p in line.Positions) linePoints.Add(NVector2.Transform(p, toScreen));
        float k = pixelsPerUnit * scale;
        if (line.OutlineWidth > 0)
        {
            if (seeThrough) batch.ClearStencil();
            batch.SetState(state);
            mesher.Draw(batch, atlas.WhiteUv, linePoints, line.StartWidth * k, line.EndWidth * k, line.OutlineColor, line.OutlineColor,
                line.DashLength * k, line.OutlineWidth * k);
        }
        if (seeThrough) batch.ClearStencil();
        batch.SetState(state);
        mesher.Draw(batch, atlas.WhiteUv, linePoints, line.StartWidth * k, line.EndWidth * k, line.StartColor, line.EndColor,
            line.DashLength * k, 0);
    }
}
