/*
 * Checks when a hive is solid, how it shows its hint marks and when it lets its bees out. Pack and
 * level, given to the ActorWorld, decide the first two as the hive starts, so each test takes a
 * step before looking at them. In pack 1 the first strike releases the bees and hides the marks,
 * while a solid hive of the main pack ignores strikes. Hive builds the node, and OneBee adds the
 * battle data that a release draws on.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Actors;
using Beeproof.Game.Battle;

namespace Beeproof.Game.Tests.Actors;

public class HiveTests
{
    /// <summary>A hive as the level places it: trigger capsule, picture with its mark, a group of three hint marks.</summary>
    private static beeHive Hive(ActorWorld w, Vector2 at, int hints = 3)
    {
        // The tests rely on the child order: child 0 is the picture, whose own first child is the
        // mark, and child 1 is the group of hints. Marks and group begin inactive, so whatever is
        // visible later was switched on by the hive.
        var node = new Node("6hive") { LocalPosition = at };
        node.AddComponent(new CapsuleShape { Size = new Vector2(0.8f, 1.1f), Offset = new Vector2(0.5f, 0.55f), IsTrigger = true });
        var pic = w.Add("pic", new Vector2(0.5f, 0), node);
        w.Add("mark", new Vector2(0, 0.7f), pic).SetActive(false);
        var group = w.Add("hints", Vector2.Zero, node);
        for (int i = 0; i < hints; i++) w.Add("hint" + i, Vector2.Zero, group).SetActive(false);
        group.SetActive(false);
        var hive = node.AddComponent<beeHive>();
        w.CheckFrame.AddChild(node);
        return hive;
    }

    /// <summary>
    /// In pack 0 only levels 20, 21 and 65 are solid here, with 19 as a near miss. Pack 2 at level
    /// 20 shows that the level number alone is not enough, and pack 1 is solid at an ordinary
    /// level.
    /// </summary>
    [Theory]
    [InlineData(0, 20, true)]
    [InlineData(0, 21, true)]
    [InlineData(0, 65, true)]
    [InlineData(0, 19, false)]
    [InlineData(2, 20, false)]
    [InlineData(1, 3, true)]
    public void The_capsule_is_solid_in_the_bee_pack_and_three_main_levels_only(int pack, int level, bool solid)
    {
        var w = new ActorWorld(pack: pack, level: level);
        var hive = Hive(w, Vector2.Zero);
        w.Steps(1);
        // The capsule is built as a trigger, so a solid hive is one that cleared the flag.
        Assert.Equal(!solid, hive.Node.GetComponent<CapsuleShape>()!.IsTrigger);
        Assert.Equal(pack == 1, hive.Node.GetChild(1).ActiveSelf);
    }

    /// <summary>
    /// A hive at x = 0 counts as being on the left and has its marks on the right, at 0.7; only a
    /// positive x moves them to -0.2.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.7f)]
    [InlineData(0f, 0.7f)]
    [InlineData(0.5f, -0.2f)]
    public void Bee_pack_marks_sit_beside_the_hive_towards_the_middle_and_show_one_by_one(float x, float markX)
    {
        var w = new ActorWorld(pack: 1);
        var hive = Hive(w, new Vector2(x, 0));
        w.Steps(1);
        var group = hive.Node.GetChild(1);
        Assert.Equal(new Vector2(markX, 0.9f), group.LocalPosition);
        Assert.True(hive.Node.GetChild(0).GetChild(0).ActiveSelf);
        var shown = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            // Counting before stepping makes entry i the view i steps after the first mark.
            // Entries 9 and 11 are 0.18 s and 0.22 s, on either side of the 0.2 s change, and
            // entry 10, right on it, is left out.
            shown.Add(group.Children.Count(c => c.ActiveSelf));
            w.Steps(1);
        }
        // 0.02 s steps: the first mark at once, the second at 0.2 s, the third at 0.4 s.
        Assert.Equal(1, shown[0]);
        Assert.Equal(1, shown[9]);
        Assert.Equal(2, shown[11]);
        Assert.Equal(3, shown[21]);
    }

    /// <summary>Records the hive with one small bee, as the map builder does, with a bee template to release.</summary>
    private static void OneBee(ActorWorld w, beeHive hive)
    {
        // The entry ties the bee count to this hive's node. The template makes bare nodes, so
        // released bees can be counted in BeeFrame without flying or touching anything.
        w.Battle.hivDatas.Add(new hivData { smallBee = 1, hiv = hive.Node });
        w.Battle.beePre = new Template("Bee", () => new Node());
        w.Battle.masters.Add(w.Add("1head", new Vector2(3, 0)));
    }

    [Fact]
    public void Bee_pack_hive_releases_its_bees_on_the_first_strike_only_and_hides_its_marks()
    {
        var w = new ActorWorld(pack: 1);
        var hive = Hive(w, Vector2.Zero);
        OneBee(w, hive);
        // The line falls from 2.2 and the crate from 3.4, so they strike one after the other; a
        // second release would leave two children in BeeFrame.
        w.Ball("line", new Vector2(0.5f, 2.2f), layer: "Line");
        w.Ball("crate", new Vector2(0.3f, 3.4f));
        w.Seconds(1.5f);
        Assert.True(hive.isOut);
        Assert.Equal(1, w.BeeFrame.ChildCount);
        Assert.False(hive.Node.GetChild(0).GetChild(0).ActiveSelf);
        Assert.False(hive.Node.GetChild(1).ActiveSelf);
    }

    [Fact]
    public void Main_pack_strikes_on_a_solid_hive_release_nothing()
    {
        // Level 20 makes the capsule solid, so the line really collides with it, and the pack
        // alone keeps the bees inside.
        var w = new ActorWorld(pack: 0, level: 20);
        var hive = Hive(w, Vector2.Zero);
        OneBee(w, hive);
        w.Ball("line", new Vector2(0.5f, 2.2f), layer: "Line");
        w.Seconds(1f);
        Assert.False(hive.isOut);
        Assert.Equal(0, w.BeeFrame.ChildCount);
    }

    [Fact]
    public void An_empty_mark_group_shows_and_schedules_nothing_more()
    {
        var w = new ActorWorld(pack: 1);
        // The group itself still becomes visible, but with no marks in it there is no next one to
        // wait for, so no tween may remain.
        var hive = Hive(w, Vector2.Zero, hints: 0);
        w.Steps(1);
        Assert.True(hive.Node.GetChild(1).ActiveSelf);
        Assert.Equal(0, w.Runtime.Tweens.Count);
    }
}
