/*
 * Plays a level to a win or a loss and reads the words, the veil and the button rows that follow.
 * Game builds three levels in the wanted pack, so level 3 is the last one and level 1 is not. The
 * in-level picture is checked one frame after the result, the win screen only after the battle's
 * own pause has run out.
 */
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Level;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>What the win picture and the win screen say, by pack and by level, and where the win screen's ways on stand.</summary>
public class ResultWordsTests
{
    private static BattleFixture Game(int pack)
    {
        var levels = Enumerable.Range(1, 3).ToDictionary(l => l, _ => new[] { R(1, "1") });
        // Bee levels have their own constructor argument, so the main pack is left empty in that
        // case.
        return (pack == LevelPacks.Bee ? new BattleFixture(new(), beePack: levels) : new BattleFixture(levels)).WithSceneScreens();
    }

    private static float RowOf(Node? button) => button!.GetComponent<RectTransform>()!.AnchoredPosition.Y;

    [Theory]
    [InlineData(0, 1, "Safe!", "Great job!", win2UI.WaysRowY)]
    [InlineData(1, 1, "Stung!", "Stung!", win2UI.WaysRowY)]
    [InlineData(0, 3, "Safe!", "Pack complete!", win2UI.NextRowY)]
    [InlineData(1, 3, "Stung!", "Pack complete!", win2UI.NextRowY)]
    public void The_win_says_what_happened_and_a_packs_last_level_says_the_pack_is_complete(int pack, int level, string word,
        string praise, float row)
    {
        var f = Game(pack);
        // The expected words are English, so the language flag is fixed before the level starts.
        DataManager.isEnglish = true;
        f.Start(level, pack);
        var hud = (gameUI)f.Centre.GameUI!;
        f.Battle.gameWin();
        f.Frames(1);
        Assert.Equal(word, hud.winWord!.Value);
        Assert.True(hud.resultDim!.Node.ActiveInHierarchy);

        // The win screen comes after WinPause; the extra 1.5 s leaves time for it to open and
        // settle.
        f.Seconds(BattleManager.WinPause + 1.5f);
        var win = f.Centre.win2UI!;
        Assert.Equal(praise, win.praise!.Value);
        // Both buttons share one row: WaysRowY normally, NextRowY after the last level of a pack.
        Assert.Equal(row, RowOf(win.levelsBtn));
        Assert.Equal(row, RowOf(win.backBtn));
    }

    [Fact]
    public void The_next_attempt_starts_without_the_veil_or_a_picture()
    {
        var f = Game(0);
        f.Start(1);
        var hud = (gameUI)f.Centre.GameUI!;
        f.Battle.gameLose();
        f.Frames(1);
        // Seeing the veil up first gives the later check its meaning, as a veil that was never
        // shown would also pass it.
        Assert.True(hud.resultDim!.Node.ActiveSelf);
        f.Seconds(BattleManager.LosePause + 0.5f);
        Assert.False(hud.resultDim.Node.ActiveSelf);
        Assert.All(hud.resoulFrame!.Children, c => Assert.False(c.ActiveSelf));
    }
}
