using Beeproof.Game.Actors;
using Beeproof.Game.Core;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.Battle;

public class BeeReleaseTests
{
    [Fact]
    public void A_hive_releases_one_big_and_one_small_bee_together_then_one_every_0_3_s()
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1"), R(9, "0", "0", "0", "6/1,1/L/D/3,10")] });
        f.Start(1);
        f.StartBattle();
        var seen = new List<(int Frame, string Name)>();
        var born = new List<System.Numerics.Vector2>();
        for (int i = 0; i < 200; i++)
        {
            f.Frames(1);
            foreach (var b in f.Bees)
            {
                if (seen.Any(s => s.Name == b.Name)) continue;
                seen.Add((i, b.Name));
                born.Add(b.Position);
            }
        }
        Assert.Equal(13, seen.Count);
        Assert.Equal(new[] { "BigBee0", "Bee0" }, seen.Where(s => s.Frame == seen[0].Frame).Select(s => s.Name).OrderDescending());
        // 0.3 s and 2.7 s later, give or take the frame the delay's float sum lands in.
        Assert.InRange(seen.Single(s => s.Name == "BigBee1").Frame - seen[0].Frame, 17, 18);
        Assert.InRange(seen.Single(s => s.Name == "Bee9").Frame - seen[0].Frame, 161, 162);
        // Born in the middle of the hive's cell (column 4, row 9), aimed at the one character.
        Assert.Equal(new System.Numerics.Vector2(-0.5f, 3.5f), born[0]);
        Assert.All(f.Bees, b => Assert.Same(f.Battle.masters[0], b.GetComponent<bee>()!.aimObj));
    }

    [Fact]
    public void Every_attempt_releases_its_bees_on_the_same_frames_in_the_same_order()
    {
        // Two hives, so the waits of two queues interleave; the third attempt follows one left during its release.
        var f = new BattleFixture(new() { [1] = [R(1, "1"), R(9, "6/1,1/L/D/2,5", "0", "0", "0", "0", "6/1,1/L/D/1,6")] });
        List<(int Frame, string Name, float X)> Attempt(int frames)
        {
            f.Start(1);
            f.StartBattle();
            foreach (var m in f.Battle.masters) m.GetComponent<head>()!.byBite = true;
            var seen = new List<(int, string, float)>();
            var known = new HashSet<Beeproof.Engine.Node>();
            for (int i = 0; i < frames; i++)
            {
                f.Frames(1);
                foreach (var b in f.Battle.beeFrame!.Children)
                    if (known.Add(b)) seen.Add((i, b.Name, b.Position.X));
            }
            return seen;
        }
        var first = Attempt(150);
        Assert.Equal(14, first.Count);
        Assert.Equal(first, Attempt(150));
        Attempt(40);
        Assert.Equal(first, Attempt(150));
    }

    [Fact]
    public void Each_bee_picks_one_of_two_characters_at_random()
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1", "0", "0", "0", "0", "0", "0", "1"), R(9, "6/1,1/L/D/20,20")] }, seed: 5);
        f.Start(1);
        f.StartBattle();
        foreach (var m in f.Battle.masters) m.GetComponent<head>()!.byBite = true;
        var aims = new Dictionary<string, Beeproof.Engine.Node?>();
        for (int i = 0; i < 60 * 6 && aims.Count < 40; i++)
        {
            f.Frames(1);
            foreach (var b in f.Bees) aims.TryAdd(b.Name, b.GetComponent<bee>()!.aimObj);
        }
        Assert.Equal(40, aims.Count);
        int left = aims.Values.Count(a => a == f.Battle.masters[0]);
        Assert.InRange(left, 10, 30);
    }

    [Fact]
    public void Bees_still_pending_when_the_level_is_prepared_again_never_appear()
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1"), R(9, "6/1,1/L/D/0,10")] });
        f.Start(1);
        f.StartBattle();
        f.Seconds(1f);
        f.Start(1);
        f.Seconds(3f);
        Assert.Empty(f.Bees);
        // The next battle's hive is a new object: the old release finds its hive gone.
        f.StartBattle();
        f.Seconds(3f);
        Assert.Equal(10, f.Bees.Count());
    }

    [Fact]
    public void In_the_bee_pack_only_a_struck_hive_releases_and_a_hive_without_bees_releases_nothing()
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1"), R(9, "6/1,1/L/D/0,3", "0", "0", "0", "6/1,1/L/D/0,0", "0", "0", "6")] });
        f.Centre.checkData_bee = f.Centre.checkData_main;
        DataManager.levelType = 1;
        f.Centre.startGame(1, () => { });
        f.StartBattle();
        f.Seconds(2f);
        Assert.Empty(f.Bees);
        // As a struck hive does: it reports once, so the bees born inside it do not strike it again.
        foreach (var h in f.Battle.hivDatas) h.hiv!.GetComponent<beeHive>()!.isOut = true;
        f.Battle.touchOutBee(f.Battle.hivDatas[0].hiv!);
        f.Battle.touchOutBee(f.Battle.hivDatas[1].hiv!);
        // Three bees at 0, 0.3 and 0.6 s, before any of them can reach and strike the far hive.
        f.Seconds(0.7f);
        Assert.Equal(3, f.Bees.Count());
    }
}
