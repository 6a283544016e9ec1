using Beeproof.LevelTool.Check;
using Beeproof.Game.Battle.Proving;

namespace Beeproof.LevelTool.Tests;

/// <summary>
/// Every shipped level proven with the real game by the guard's rules, as <c>check</c> does it for all three
/// packs: robust solutions, no naive family giving three stars, at most one falling level in five, the packs
/// growing harder quarter by quarter, no near duplicates and every prop code in two levels or more.
/// </summary>
public class ShippedLevelsTests
{
    [Fact]
    public void Every_shipped_pack_passes_the_guards_rules()
    {
        var folder = LevelFolder.Read(LevelFolder.Shipped(AppContext.BaseDirectory));
        var outcome = LevelCheck.Run(folder, pack: null, level: null, CheckCommand.Workers, workers: 4, CheckRules.Guard);
        Assert.True(outcome.Passed, "failing levels:\n" + string.Join("\n",
            outcome.Failures.OrderBy(f => f.Key).Select(f => $"{f.Key.Pack}:{f.Key.Level}: {string.Join("; ", f.Value)}"))
            + "\npack rules: " + string.Join("; ", outcome.PackFailures)
            + "\nprop codes in fewer than two levels: " + string.Join(", ", outcome.RareProps.Select(r => $"{r.Prop} ({r.Levels})")));
    }
}
