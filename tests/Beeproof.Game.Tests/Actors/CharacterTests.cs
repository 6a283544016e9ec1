/*
 * Checks how the master and the head take bites, hazards, food and a choice of skin, with results
 * read from the outcome list of the ActorWorld. Hits come in two ways: tests call cryChange
 * directly to count them exactly, or let bodies fall and touch in the simulation. The third hit is
 * final for both characters, but in pack 1 its kind decides the head's result, a sting winning and
 * a rain drop losing. Assertions on the whole outcome list also prove that a result is reported
 * once.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Actors;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Actors;

public class CharacterTests
{
    /// <summary>
    /// Child 0 is the bitten picture and child 1 the dead one; tests read them by index, so the
    /// order must stay. The box reaches from the node's own height up to 0.9, which puts the feet
    /// at the cell's lower edge.
    /// </summary>
    private static master Master(ActorWorld w, Vector2 cell)
    {
        var node = new Node("1master") { LocalPosition = cell };
        node.AddComponent(new Body { GravityScale = 1, Mass = 1, FreezeRotation = true });
        node.AddComponent(new BoxShape { Size = new Vector2(0.9f), Offset = new Vector2(0.5f, 0.45f) });
        w.Add("bitten", Vector2.Zero, node).SetActive(false);
        w.Add("dead", Vector2.Zero, node).SetActive(false);
        var m = node.AddComponent<master>();
        w.CheckFrame.AddChild(node);
        return m;
    }

    [Fact]
    public void Master_bites_show_the_plaster_then_kill_on_the_third_and_each_vibrates()
    {
        var w = new ActorWorld();
        var m = Master(w, Vector2.Zero);
        w.Steps(1);
        var seen = new List<(bool bitten, bool dead, int loses)>();
        // The fourth bite checks what happens after death: it is still counted and still vibrates,
        // but adds no second lose.
        for (int i = 0; i < 4; i++)
        {
            m.cryChange();
            seen.Add((m.Node.GetChild(0).ActiveSelf, m.Node.GetChild(1).ActiveSelf, w.Outcomes.Count));
        }
        Assert.Equal(new[] { (true, false, 0), (true, false, 0), (true, true, 1), (true, true, 1) }, seen);
        Assert.Equal(4, w.Sdk.Names.Count(n => n == "VibrateShort"));
        Assert.Equal(4, m.bitNum);
    }

    /// <summary>
    /// The trap layer is the exception for the master; the head is killed by that same layer in the
    /// next test.
    /// </summary>
    [Theory]
    [InlineData("trap", false)]
    [InlineData("Di", true)]
    [InlineData("Water", true)]
    public void On_a_hazard_master_dies_of_ground_and_water_but_not_of_traps(string layer, bool dies)
    {
        var w = new ActorWorld();
        var m = Master(w, new Vector2(0, 0.2f));
        w.Wall("hazard", new Vector2(0.5f, -0.5f), new Vector2(3, 1), layer: layer);
        w.Seconds(0.5f);
        Assert.Equal(dies, m.dieh);
        // The body stays in contact for many steps, so a list with a single lose shows that
        // lasting contact does not report again.
        Assert.Equal(dies ? new[] { "lose" } : [], w.Outcomes);
    }

    [Theory]
    [InlineData("trap")]
    [InlineData("Water")]
    public void Head_dies_of_any_hazard_with_the_death_picture_and_reports_it(string layer)
    {
        var w = new ActorWorld();
        var h = w.Head(new Vector2(0, 0.2f));
        w.Wall("hazard", new Vector2(0.5f, -0.5f), new Vector2(3, 1), layer: layer);
        w.Seconds(0.5f);
        Assert.Equal(HeadState.Died, h.headState);
        Assert.False(h.headSpin!.ActiveSelf);
        Assert.True(h.diedAnim!.ActiveSelf);
        Assert.Equal(new[] { "lose" }, w.Outcomes);
    }

    [Fact]
    public void Head_ignores_solid_contacts_while_drawing_but_not_hazard_triggers()
    {
        var w = new ActorWorld();
        // Zero gravity scale keeps the head hanging as it does during drawing. The falling bee and
        // the spikes at its side then leave both the bite count and the state alone.
        var h = w.Head(Vector2.Zero, gravityScale: 0);
        w.Ball("Bee0", new Vector2(0.5f, 1.3f), tag: "Bee", gravityScale: 1);
        w.Wall("spikes", new Vector2(-0.6f, 0.5f), new Vector2(0.4f, 1), layer: "trap");
        w.Seconds(0.5f);
        Assert.Equal(0, h.bitNum);
        Assert.Equal(HeadState.Idle, h.headState);

        // This one is a trigger that overlaps the head, and triggers count even now, so two steps
        // are enough to kill it.
        w.Wall("water", new Vector2(0.5f, 0.5f), new Vector2(2, 2), layer: "Water", trigger: true);
        w.Steps(2);
        Assert.Equal(HeadState.Died, h.headState);
        Assert.Equal(new[] { "lose" }, w.Outcomes);
    }

    /// <summary>
    /// Stings and drops add to one count, and only the kind of the third hit picks the outcome: two
    /// drops followed by a sting is still a win.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Bee", "Bee", "rain" }, "lose", true)]
    [InlineData(new[] { "rain", "rain", "Bee" }, "win", false)]
    [InlineData(new[] { "Bee", "rain", "Bee" }, "win", false)]
    public void In_the_bee_pack_a_third_sting_wins_crying_and_a_third_rain_drop_kills(string[] hits, string outcome, bool deathPicture)
    {
        var w = new ActorWorld(pack: 1);
        var h = w.Head(Vector2.Zero);
        w.Steps(1);
        var anim = ActorWorld.SkinAnimation(h);
        for (int i = 0; i < hits.Length; i++)
        {
            // A rain drop is passed as Untagged, since the head only needs to tell the Bee tag
            // from others.
            h.cryChange(hits[i] == "Bee" ? "Bee" : "Untagged");
            if (i == 0) Assert.Equal("hit1", anim.AnimationName);
        }
        Assert.Equal(HeadState.Died, h.headState);
        Assert.Equal(new[] { outcome }, w.Outcomes);
        Assert.Equal(deathPicture, h.diedAnim!.ActiveSelf);
        Assert.Equal(!deathPicture, h.headSpin!.ActiveSelf);
        if (!deathPicture) Assert.Equal("hit2", anim.AnimationName);

        // The head has already died, so a further sting must change neither the count nor the
        // outcomes.
        h.cryChange("Bee");
        Assert.Equal(3, h.bitNum);
        Assert.Single(w.Outcomes);
    }

    [Fact]
    public void Bitten_head_still_eats_the_bone_and_a_third_sting_still_ends_it()
    {
        var w = new ActorWorld(pack: 1);
        w.Battle.isBone = true;
        w.Wall("floor", new Vector2(0.5f, -0.5f), new Vector2(4, 1));
        var h = w.Head(Vector2.Zero);
        w.Steps(1);
        // One sting leaves the head Idle, a state in which it can still take the bone.
        h.cryChange("Bee");
        Assert.Equal(HeadState.Idle, h.headState);

        var (bone, _) = w.Ball("17bone", new Vector2(0.5f, 1.4f), parent: w.CheckFrame);
        w.Seconds(0.5f);
        Assert.Equal(HeadState.Eat, h.headState);
        Assert.Equal("eat", ActorWorld.SkinAnimation(h).AnimationName);
        Assert.False(w.Battle.isBone);
        Assert.True(bone.IsDestroyed);

        // Eating does not reset the count: one sting before the bone and these two make three,
        // which ends the level from the Eat state.
        h.cryChange("Bee");
        h.cryChange("Bee");
        Assert.Equal(HeadState.Died, h.headState);
        Assert.Equal(new[] { "win" }, w.Outcomes);
    }

    /// <summary>
    /// Numbers start at 1, so 3 gives skin3; 0 and 11 lie outside the available skins and fall back
    /// to the first.
    /// </summary>
    [Theory]
    [InlineData(1, "skin1")]
    [InlineData(3, "skin3")]
    [InlineData(0, "skin1")]
    [InlineData(11, "skin1")]
    public void Skin_choice_picks_the_skin_by_its_one_based_number(int choice, string worn)
    {
        var w = new ActorWorld();
        // The choice is static state shared by the whole process, and it has to be set before the
        // head is created and picks its skin.
        DataManager.skinChoice = choice;
        var h = w.Head(Vector2.Zero);
        w.Steps(1);
        Assert.Equal(worn, h.headSpin!.Name);
        Assert.Equal(new[] { worn }, h.skinFrame!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
    }
}
