using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Scenes;
using Beeproof.Game.Content.Templates;
using Beeproof.Game.Core;

namespace Beeproof.Game.Content.Art.Levels;

/// <summary>
/// A level as the player sees it when it starts, built as a node tree outside any scene: the sky, the level
/// frame and every prop placed from the level's rows by the map builder with the game's own templates, so the
/// picture shows exactly what the level holds. Nothing wakes up: no bodies, no bees, no sound. The characters
/// wear the first skin and balloon strings are drawn to what they are tied to, as in the level's first frame.
/// A stroke is drawn as the player's line, with the drawing guide's hand pointing at where it starts.
/// </summary>
public sealed class LevelScene
{
    /// <summary>Size of the hand at the start of a stroke, world units.</summary>
    public const float HandSize = 1.1f;

    private readonly TemplateKit kit;
    private readonly Template[] props;

    public LevelScene(SpriteLibrary sprites)
    {
        kit = new TemplateKit(sprites);
        props = PropTemplates.Create(kit);
    }

    /// <summary>
    /// Level <paramref name="check"/> of <paramref name="table"/>, with <paramref name="stroke"/> (world points)
    /// drawn in as the player's line when given.
    /// </summary>
    public Node Build(IReadOnlyList<checkT> table, int check, IReadOnlyList<Vector2>? stroke)
    {
        var root = new Node("levelPicture");
        var sky = root.AddComponent<SpriteRenderer>();
        sky.Sprite = kit.Sprites.Find(ArtNames.Background.Sky);
        sky.Size = new Vector2(2 * MainScene.CameraSize * GameCentre.DesignRatio, 2 * MainScene.CameraSize);
        sky.SortingOrder = SortingOrders.Sky;

        var frame = root.AddChild(new Node("checkFrame"));
        LevelArea.BuildFrame(kit, frame);
        var level = new LevelBuild(frame, props);
        MapBuilder.Build(level, table, check);
        foreach (var character in level.Characters)
            character.Find("skinFrame")?.GetChild(0).SetActive(true);
        foreach (var joint in frame.GetComponentsInChildren<SpringJoint>())
            if (joint.Node.GetComponent<LineRenderer>() is { } strand) BalloonString.Stretch(joint, strand);

        if (stroke is { Count: > 0 })
        {
            var line = root.AddChild(LineTemplate.Build());
            var look = line.GetComponent<LineRenderer>()!;
            look.StartWidth = look.EndWidth = LevelArea.LineWidth;
            look.SetPositions(stroke);
            // Over everything, water and clouds too: the picture shows what to draw. The guide's hand points with
            // its fingertip at where the stroke begins, under the stroke so that a short one stays in sight.
            look.SortingOrder = SortingOrders.Guide + 1;
            kit.PictureChild(root, "hand", ArtNames.Hud.GuideHand, stroke[0], new Vector2(HandSize), SortingOrders.Guide, TemplateKit.TopLeft);
        }
        return root;
    }
}
