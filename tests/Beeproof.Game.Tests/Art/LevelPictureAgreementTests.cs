using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art.Levels;
using Beeproof.Game.Tests.Battle;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Art;

/// <summary>A level's hint picture and the window's frame at the level's start draw the level's pieces alike.</summary>
public class LevelPictureAgreementTests
{
    /// <summary>One drawn piece of the level frame: the picture (or a line), its sorting order and where it is drawn.</summary>
    private sealed record Drawn(string Picture, int Order, Vector2 At);

    private static readonly Dictionary<string, Row[]> Rows = new()
    {
        ["a dog on a block under a hive"] = [R(1, "0", "3"), R(2, "0", "1"), R(8, "0", "6/1,1/L/D/1,2")],
        ["ramps, blocks, a wheel and more"] = [R(2, "14/3,1", "18/2,2", "0", "21/3,2/R/D", "0", "23/2,3", "0", "28/2,2"), R(4, "1")],
        ["a balloon tied to a dog on a plank"] = [R(2, "0", "19/3,1/L", "1"), R(3, "0", "0", "15")],
        ["masked striped ramps"] = [R(3, "0", "0", "8/2,1/R/U"), R(6, "8/1,1/L/D"), R(1, "0", "0", "0", "0", "1")],
    };

    public static TheoryData<string> Levels => new(Rows.Keys);

    /// <summary>The pieces under the level frame, in drawing order, as the draw list gives them.</summary>
    private static List<Drawn> FramePieces(params Node?[] roots) =>
        new DrawList().Build(roots).Items
            .Select(i => (Node: (i.Sprite as Component ?? i.Line)!.Node, i))
            .Where(x => Under(x.Node, "checkFrame"))
            .Select(x => new Drawn(x.i.Sprite?.Sprite?.Name ?? "line", x.i.Order, x.Node.Position))
            .ToList();

    private static bool Under(Node node, string name)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.Name == name) return true;
        return false;
    }

    /// <summary>
    /// The level's first frame: its pieces have taken their places (skins on, balloon strings drawn), and the
    /// simulation has made one step, which may nudge a piece out of another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_levels_hint_picture_draws_the_pictures_the_window_draws_in_its_first_frame_in_the_same_order_and_places(string kind)
    {
        var f = new BattleFixture(new() { [1] = Rows[kind], [2] = [R(1, "1")] });
        f.Start(1);
        f.Frames(1);
        var window = FramePieces(f.Runtime.Scenes.Persistent.Root, f.Scene.Root);

        var picture = FramePieces(new LevelScene(f.Runtime.Sprites).Build(f.Centre.CheckData(0), 1, stroke: null));

        Assert.True(window.Count > 4, kind);
        Assert.Equal(window.Select(d => (d.Picture, d.Order)), picture.Select(d => (d.Picture, d.Order)));
        Assert.All(window.Zip(picture), p => Assert.True(Vector2.Distance(p.First.At, p.Second.At) < 0.5f, $"{p.First} drawn at {p.Second.At} in the picture"));
    }
}
