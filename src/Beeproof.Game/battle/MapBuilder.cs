using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Actors;
using Beeproof.Game.Core;

namespace Beeproof.Game.Battle;

/// <summary>
/// Builds a level from its table rows: one prop per code found in the cells, created under the level frame from
/// the build's prop templates, then sized, mirrored, turned or tied as its code says. Protected characters,
/// hives and the bone are recorded on the <see cref="LevelBuild"/>. Objects are made row by row in table order, left to right
/// within a row and in code order within a cell, so a prop only sees the ones made before it.
/// </summary>
public static class MapBuilder
{
    /// <summary>Where a balloon's string is tied on a character, in the character's own space.</summary>
    public static readonly Vector2 CharacterTie = new(0.46f, 1.06f);

    /// <summary>
    /// Places every prop of level <paramref name="check"/> found in <paramref name="table"/> and returns its star
    /// thresholds, taken from the first of its rows that has them (0, 0 when none does). The scan stops at the
    /// first row of a higher level; rows without a level number are passed over.
    /// </summary>
    public static (int S1, int S2) Build(LevelBuild level, IReadOnlyList<checkT> table, int check)
    {
        int s1 = 0, s2 = 0;
        foreach (var row in table)
        {
            if (!int.TryParse(row.check, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) continue;
            if (n > check) break;
            if (n < check) continue;
            int y = int.Parse(row.y, CultureInfo.InvariantCulture) - 1;
            for (int c = 1; c <= PropPlacement.Columns; c++)
                foreach (var piece in CellCode.Pieces(row.Cell(c)))
                    Place(level, c - 1, y, piece);
            if (s1 == 0 && row.s1.Length > 0)
            {
                s1 = int.Parse(row.s1, CultureInfo.InvariantCulture);
                s2 = int.Parse(row.s2, CultureInfo.InvariantCulture);
            }
        }
        return (s1, s2);
    }

    /// <summary>Creates the prop of <paramref name="propStr"/> in cell (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Node Place(LevelBuild level, int x, int y, string propStr)
    {
        var code = PropCode.Parse(propStr);
        var node = level.Props[code.Number - 1].Instantiate(level.Frame, PropPlacement.CellOrigin(x, y, code.FineOffset));
        node.AddComponent<propPre>().initProp(propStr);
        var (w, h) = code.Size;

        switch (code.Number)
        {
            case PropNumbers.Character:
                level.Characters.Add(node);
                break;
            case PropNumbers.Hive:
                node.GetChild(0).LocalScale = PropPlacement.HivePictureScale(x);
                var (big, small) = code.BeeCounts;
                level.Hives.Add(new hivData().setValue(x, y, big, small, node));
                break;
            case var n when PropNumbers.IsRamp(n):
                Ramp(node, n, x, y, w, h, code);
                break;
            case PropNumbers.Edge:
                var (at, angle) = PropPlacement.EdgePose(code.Direction);
                var strip = node.GetChild(0);
                strip.LocalPosition = at;
                strip.Rotation = angle;
                break;
            case PropNumbers.Bar:
                // A checked code's width is at least 1, so the bar always takes it.
                var bar = node.GetChild(0);
                var size = new Vector2(w, 0.3f);
                Picture(bar).Size = size;
                var box = Get<BoxShape>(bar);
                box.Size = size;
                // The bar grows to the right from its cell, as its picture does.
                box.Offset = new Vector2(w / 2f, 0);
                break;
            case PropNumbers.Balloon:
                TieBalloon(level, node);
                break;
            case PropNumbers.Bone:
                level.HasBone = true;
                break;
            case PropNumbers.Ball:
                Ball(node, w);
                break;
            case PropNumbers.Plank:
                var plank = PropPlacement.Plank(w, code.Direction);
                Picture(node).Size = plank.Size;
                var plankBox = Get<BoxShape>(node);
                plankBox.Size = plank.Size;
                plankBox.Offset = plank.Offset;
                node.Rotation = plank.Angle;
                break;
            case PropNumbers.LBar:
                LBar(node, w, h, code);
                break;
            case PropNumbers.Block or PropNumbers.LooseBlock:
                Picture(node).Size = new Vector2(w, h);
                var blockBox = Get<BoxShape>(node);
                blockBox.Size = new Vector2(w, h);
                blockBox.Offset = new Vector2(w / 2f, h / 2f);
                break;
            case PropNumbers.Fist:
                Get<fist_26>(node).initDiretion(code.Direction);
                break;
            case PropNumbers.BubbleGun:
                Get<bubbleGun_27>(node).initDiretion(code.Direction);
                break;
            case PropNumbers.Wheel:
                Ball(node, w);
                var (hubScale, hubAt) = PropPlacement.WheelInner(w);
                node.GetChild(0).LocalScale = hubScale;
                node.GetChild(0).LocalPosition = hubAt;
                break;
        }
        return node;
    }

    private static void Ramp(Node node, int number, int x, int y, int w, int h, PropCode code)
    {
        var pic = node.GetChild(0);
        if (number == PropNumbers.RampStriped)
        {
            var xie = node.Find("pic/mask/xie")!;
            var (scale, at, angle) = PropPlacement.StripePose(w, h);
            xie.LocalScale = scale;
            xie.LocalPosition = at;
            xie.Rotation = angle;
            int order = PropPlacement.StripeOrder(x, y);
            var mask = Get<SpriteMask>(node.Find("pic/mask")!);
            mask.FrontSortingOrder = order;
            mask.BackSortingOrder = order - 1;
            mask.Size = new Vector2(w, h);
            Picture(xie).SortingOrder = order;
        }
        var sprite = Picture(pic);
        sprite.Size = new Vector2(w, h);
        Get<PolygonShape>(pic).SetPath(0, PropPlacement.RampTriangle(w, h));
        var (mirror, shift) = PropPlacement.RampPose(sprite.Size, code.Direction, code.Direction2);
        pic.LocalScale = mirror;
        pic.LocalPosition = shift;
    }

    private static void Ball(Node node, int w)
    {
        var (size, radius, offset) = PropPlacement.Ball(w);
        Picture(node).Size = size;
        var circle = Get<CircleShape>(node);
        circle.Radius = radius;
        circle.Offset = offset;
    }

    private static void LBar(Node node, int w, int h, PropCode code)
    {
        var l = PropPlacement.LBar(w, h, code.Direction, code.Direction2);
        Picture(node.GetChild(0)).Size = l.ArmSize;
        var upright = node.GetChild(1);
        Picture(upright).Size = l.UprightSize;
        upright.LocalPosition = l.UprightPosition;
        var boxes = node.GetComponentsInChildren<BoxShape>();
        boxes[0].Size = l.Box0Size;
        boxes[0].Offset = l.Box0Offset;
        boxes[1].Size = l.Box1Size;
        boxes[1].Offset = l.Box1Offset;
    }

    /// <summary>
    /// Ties a balloon's string: first to the earliest listed character in the balloon's column (truncated world
    /// x), then to the last plank (name beginning "19") one row below it, which replaces a character.
    /// </summary>
    private static void TieBalloon(LevelBuild level, Node balloon)
    {
        var joint = Get<SpringJoint>(balloon.Find("qiqiu/tail")!);
        int bx = (int)balloon.Position.X, by = (int)balloon.Position.Y;
        foreach (var m in level.Characters)
        {
            if ((int)m.Position.X != bx) continue;
            joint.ConnectedBody = m.GetComponent<Body>();
            joint.ConnectedAnchor = CharacterTie;
            break;
        }
        foreach (var child in level.Frame.Children)
        {
            // A level being cleared in this same frame still lists its old props until the frame ends.
            if (child.IsDestroyPending || !PropNumbers.Is(child, PropNumbers.Plank)) continue;
            if ((int)child.Position.Y != by - 1) continue;
            joint.ConnectedBody = child.GetComponent<Body>();
            joint.ConnectedAnchor = new Vector2(bx - (int)child.Position.X + 0.46f, 0);
        }
    }

    private static SpriteRenderer Picture(Node node) => Get<SpriteRenderer>(node);

    private static T Get<T>(Node node) where T : class =>
        node.GetComponent<T>() ?? throw new InvalidOperationException($"prop part '{node.PathFromRoot()}' has no {typeof(T).Name}");
}
