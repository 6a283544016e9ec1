using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NMatrix = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Draws the level: every active sprite renderer and line renderer of the running scenes, sorted by sorting
/// order (equal orders in tree order), through the level camera. Sprites that interact with masks are drawn
/// with the stencil: when the set of masks covering a sprite's order differs from what the stencil holds, the
/// stencil is cleared and those masks are written into it, so masks cost a call only where the set changes.
/// </summary>
internal sealed class LevelPainter
{
    private readonly List<Item> items = new();
    private readonly List<SpriteMask> masks = new();
    private readonly List<NVector2> linePoints = new();
    private readonly LineMesher mesher = new();
    private readonly Comparison<Item> byOrder = (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.TreeIndex.CompareTo(b.TreeIndex);
    private int treeIndex;

    private readonly record struct Item(int Order, int TreeIndex, SpriteRenderer? Sprite, LineRenderer? Line);

    public void Draw(Runtime runtime, QuadBatch batch, SpriteAtlas atlas, NMatrix worldToScreen, float pixelsPerUnit)
    {
        items.Clear();
        masks.Clear();
        treeIndex = 0;
        Collect(runtime.Scenes.Persistent.Root);
        if (runtime.Scenes.Active != null) Collect(runtime.Scenes.Active.Root);
        items.Sort(byOrder);

        ulong stencilSet = ulong.MaxValue; // nothing written yet
        foreach (var item in items)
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

    private void Collect(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyPending) return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SpriteRenderer sr when sr.Enabled && sr.Sprite != null:
                    items.Add(new Item(sr.SortingOrder, treeIndex++, sr, null));
                    break;
                case LineRenderer lr when lr.Enabled && lr.Positions.Count > 0:
                    items.Add(new Item(lr.SortingOrder, treeIndex++, null, lr));
                    break;
                case SpriteMask m when m.Enabled && m.Sprite != null && masks.Count < 64:
                    masks.Add(m);
                    break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    /// <summary>Bit i set when mask i covers the sorting order.</summary>
    private ulong MaskSet(int order)
    {
        ulong set = 0;
        for (int i = 0; i < masks.Count; i++)
            if (masks[i].Covers(order)) set |= 1UL << i;
        return set;
    }

    private void WriteMasks(QuadBatch batch, SpriteAtlas atlas, ulong set, NMatrix worldToScreen)
    {
        batch.ClearStencil();
        for (int i = 0; i < masks.Count; i++)
        {
            if ((set & (1UL << i)) == 0) continue;
            var m = masks[i];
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
