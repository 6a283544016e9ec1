/*
 * Checks the two texts the HUD derives from a level's props: the aim label and the caption for a
 * prop met for the first time. Each test builds small packs with BattleFixture, starts a level and
 * lets 0.35 seconds of game time pass. It then reads the texts from the "hud" section of the
 * runtime's dump, comparing them with LevelAim.Text or FirstMeeting.Text in the current language.
 * The caption test also looks at the aim box itself, which moves while a caption is shown.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Level;
using static Beeproof.Game.Tests.Battle.BattleFixture;
using Kind = Beeproof.Game.UI.Level.LevelAim.Kind;

namespace Beeproof.Game.Tests.UI;

/// <summary>The HUD's aim label and first-meeting caption, told by what the levels of the pack hold.</summary>
public class HudAimTests
{
    /// <summary>One main-pack level per case: the dog on row 1 and the props of the case on row 3.</summary>
    public static TheoryData<string, string, Kind> Aims => new()
    {
        { "a hive with bees", "6", Kind.Shelter },
        { "a rain cloud", "20", Kind.Shelter },
        { "a stone over lava", "16x7", Kind.Fall },
        { "lava alone", "7", Kind.Harm },
        { "an empty hive over spikes", "6/1,1/0/0/0,0x9", Kind.Harm },
        { "a saw", "25", Kind.Harm },
        { "a bone and a hive", "17x6", Kind.ShelterAndBone },
        { "a bone and a stone", "17x16", Kind.Bone },
        { "nothing but walls", "3", Kind.Shelter },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_aim_label_says_what_the_levels_props_threaten(string what, string cell, Kind kind)
    {
        // Six empty cells put the case in column 7 of row 3, away from the dog. An "x" inside the
        // cell text joins two props, so "16x7" holds a stone and lava together.
        var f = new BattleFixture(new() { [1] = [R(1, "1"), R(3, "0", "0", "0", "0", "0", "0", cell)] }).WithSceneScreens();
        f.Start(1);
        f.Seconds(0.35f);
        Assert.True(LevelAim.Text(kind, DataManager.isEnglish) == Dump(f)["aim"] as string, what);
    }

    [Fact]
    public void The_bee_pack_always_asks_for_a_sting()
    {
        // In the main pack a rain cloud asks for shelter; here the same prop must give the sting,
        // so the pack outweighs the props.
        var f = new BattleFixture(new(), beePack: new() { [1] = [R(1, "1"), R(3, "0", "20")] }).WithSceneScreens();
        f.Start(1, pack: 1);
        f.Seconds(0.35f);
        Assert.Equal(LevelAim.Text(Kind.Sting, DataManager.isEnglish), Dump(f)["aim"]);
    }

    [Fact]
    public void A_caption_names_each_prop_on_the_first_level_that_holds_it_and_goes_when_drawing_starts()
    {
        var f = new BattleFixture(new()
        {
            [1] = [R(1, "1"), R(6, "6")],
            [2] = [R(1, "1", "16"), R(6, "6")],
            [3] = [R(1, "1", "16")],
            // The stone was met on level 2; of the two new props the shelf is the more telling.
            [4] = [R(1, "1", "16", "5", "9")],
        }).WithSceneScreens();
        // Level 1 expects no caption although its dog and hive are new, and level 3 expects none
        // because the stone was already on level 2.
        string?[] expected = [null, FirstMeeting.Text(16, DataManager.isEnglish), null, FirstMeeting.Text(5, DataManager.isEnglish)];
        for (int level = 1; level <= 4; level++)
        {
            f.Start(level);
            f.Seconds(0.35f);
            Assert.Equal(expected[level - 1], Dump(f)["caption"]);
        }

        var hud = f.Scene.Root.FindDeep("gameUI")!.GetComponent<gameUI>()!;
        var aim = hud.aimLabelFrame!.GetComponent<RectTransform>()!;
        // Level 4 is still running with its caption up, so the aim box must stand above its usual
        // height. The stroke removes the caption, and the box has to return to exactly AimY.
        Assert.True(aim.AnchoredPosition.Y > GameHudLayout.AimY, "the aim makes room for the caption");
        f.Stroke(Path(new Vector2(-3, 2), new Vector2(-1, 2), 6));
        Assert.Null(Dump(f)["caption"]);
        Assert.Equal(GameHudLayout.AimY, aim.AnchoredPosition.Y);
    }

    private static Dictionary<string, object?> Dump(BattleFixture f) => (Dictionary<string, object?>)f.Runtime.Dumps.Collect()["hud"]!;
}
