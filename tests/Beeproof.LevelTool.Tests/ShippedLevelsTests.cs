using Beeproof.LevelTool.Check;
using Beeproof.Game.Battle.Proving;

namespace Beeproof.LevelTool.Tests;

/// <summary>
/// Every shipped level proven with the real game, as <c>check --rules first</c> does it: the shipped packs were
/// made to the first checker's rules and are held to them until they are redone for the guard's.
/// </summary>
public class ShippedLevelsTests
{
    [Fact]
    public void Every_shipped_level_passes_the_first_checkers_rules()
    {
        var folder = LevelFolder.Read(LevelFolder.Shipped(AppContext.BaseDirectory));
        var outcome = LevelCheck.Run(folder, pack: null, level: null, CheckCommand.Workers, workers: 4, CheckRules.FirstChecker);
        Assert.True(outcome.Passed, "failing levels:\n" + string.Join("\n",
            outcome.Failures.OrderBy(f => f.Key).Select(f => $"{f.Key.Pack}:{f.Key.Level}: {string.Join("; ", f.Value)}"))
            + "\nprop codes in fewer than two levels: " + string.Join(", ", outcome.RareProps.Select(r => $"{r.Prop} ({r.Levels})")));
    }
}
