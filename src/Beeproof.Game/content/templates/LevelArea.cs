using Beeproof.Game.Battle.Replay;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Drawing;
using static Beeproof.Game.Content.Templates.TemplateKit;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// The level area of the main scene: the level frame "checkFrame" with its permanent pieces (side walls, the
/// safe ground under row 1 and a ceiling, all named "0…" and tagged <see cref="Tags.Wall"/>), "beeFrame", "lineFrame" with the
/// dashed guide "xuLine", the countdown badge "timerTip" ("yuan" ring, "num" text) on the UI canvas, and the
/// battle manager and line controller wired to them. The level grid spans x -4 … 4 and y -5 … 5.
/// </summary>
public static class LevelArea
{
    public const float LineWidth = 0.2f;
    public const float SideWallWidth = 3f;
    /// <summary>Top of the safe ground under row 1, in world units.</summary>
    public const float GroundTop = -5f;
    /// <summary>The art's outline width (5 px at 128 px per unit).</summary>
    private const float EdgeWidth = 5f / 128f;

    public static (BattleManager Battle, lineControl Line) Build(Node root, Canvas canvas, SpriteLibrary sprites)
    {
        var kit = new TemplateKit(sprites);
        var checkFrame = root.AddChild(new Node("checkFrame"));
        BuildFrame(kit, checkFrame);
        var beeFrame = root.AddChild(new Node("beeFrame"));
        var lineFrame = root.AddChild(new Node("lineFrame"));
        var xuLine = BuildGuide(lineFrame);

        var battle = root.AddChild(new Node(nameof(BattleManager))).AddComponent<BattleManager>();
        battle.checkFrame = checkFrame;
        battle.beeFrame = beeFrame;
        battle.lineFrame = lineFrame;
        battle.PropPres = PropTemplates.Create(kit);
        battle.beePre = new Template(Bee, () => BeeTemplate.Build(kit));
        battle.timerTip = BuildBadge(canvas.Node, sprites);

        var control = root.AddChild(new Node(nameof(lineControl))).AddComponent<lineControl>();
        control.linePre = new Template("line", LineTemplate.Build);
        control.lineFrame = lineFrame;
        control.xuLine = xuLine;
        control.lineWidth = LineWidth;
        control.PointerLog = battle.Node.AddComponent<ReplayRecorder>();
        return (battle, control);
    }

    /// <summary>The permanent pieces of the level frame under <paramref name="frame"/>: side walls, safe ground, ceiling.</summary>
    public static void BuildFrame(TemplateKit kit, Node frame)
    {
        // The side walls reach past the widest view (a tablet's, x -6 … 6), so nowhere beside the level can be drawn on.
        var left = Piece(kit, frame, "0wallLeft", new Vector2(-4 - SideWallWidth, -5), new Vector2(SideWallWidth, 12), ArtNames.Background.FrameWall);
        EdgeLine(left, SideWallWidth);
        EdgeLine(Piece(kit, frame, "0wallRight", new Vector2(4, -5), new Vector2(SideWallWidth, 12), ArtNames.Background.FrameWall), 0);
        var ground = Piece(kit, frame, "0ground", new Vector2(-6, GroundTop - 4), new Vector2(12, 4), null);
        kit.PictureChild(ground, "soil", ArtNames.Background.Soil, Vector2.Zero, new Vector2(12, 3), SortingOrders.Frame, BottomLeft,
            SpriteDrawMode.Tiled);
        kit.PictureChild(ground, "grass", ArtNames.Background.Ground, new Vector2(0, 3), new Vector2(12, 1), SortingOrders.Frame, BottomLeft,
            SpriteDrawMode.Tiled);
        // Out of sight above the HUD: keeps launched bees and flung props in the level.
        Piece(kit, frame, "0ceiling", new Vector2(-6, 7), new Vector2(12, 1), null);
    }

    /// <summary>The dark outline along a side wall's face toward the level, at local x <paramref name="x"/>.</summary>
    private static void EdgeLine(Node wall, float x)
    {
        var edge = Child(wall, "edge", Vector2.Zero).AddComponent<LineRenderer>();
        edge.UseWorldSpace = false;
        edge.Positions.Add(new Vector2(x, 0));
        edge.Positions.Add(new Vector2(x, 12));
        edge.StartWidth = edge.EndWidth = EdgeWidth;
        edge.Color = ArtColors.Outline;
        edge.SortingOrder = SortingOrders.Frame + 1;
    }

    private static Node Piece(TemplateKit kit, Node frame, string name, Vector2 at, Vector2 size, string? sprite)
    {
        var node = Child(frame, name, at);
        if (sprite != null) kit.Picture(node, sprite, size, SortingOrders.Frame, BottomLeft, SpriteDrawMode.Tiled);
        Box(node, size, size / 2);
        node.Tag = Tags.Wall;
        return node;
    }

    private static Node BuildGuide(Node lineFrame)
    {
        var xuLine = Child(lineFrame, "xuLine", Vector2.Zero);
        var dashes = xuLine.AddComponent<LineRenderer>();
        dashes.UseWorldSpace = false;
        dashes.DashLength = 0.5f;
        dashes.Color = Rgba.White.WithAlpha(0.9f);
        dashes.OutlineWidth = 0.03f;
        dashes.SortingOrder = SortingOrders.Guide;
        dashes.StartWidth = dashes.EndWidth = lineControl.GuideThickness;
        xuLine.SetActive(false);
        return xuLine;
    }

    /// <summary>The countdown badge at the top right of the screen, beside the star line: a disc, the "yuan" ring that empties each second, the "num" text.</summary>
    private static Node BuildBadge(Node canvas, SpriteLibrary sprites)
    {
        // Anchored to the top of the screen, as the HUD's top bar beside it is.
        var disc = UiNodes.Image(canvas, "timerTip", sprites.Find(ArtNames.Hud.BadgeDisc), new Vector2(270, -167), new Vector2(128),
            anchor: new Vector2(0.5f, 1));
        disc.RaycastTarget = false;
        var ring = UiNodes.Image(disc.Node, "yuan", sprites.Find(ArtNames.Hud.BadgeRing), Vector2.Zero, new Vector2(128));
        ring.RaycastTarget = false;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        var num = UiNodes.Text(disc.Node, "num", "6", Vector2.Zero, new Vector2(128), fontSize: 64);
        num.RaycastTarget = false;
        num.OutlineWidth = 3;
        disc.Node.SetActive(false);
        return disc.Node;
    }
}
