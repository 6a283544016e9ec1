using Beeproof.LevelTool.Check;
using Beeproof.Game.Battle.Proving;

namespace Beeproof.LevelTool.Tests;

/// <summary>
/// Every shipped level proven with the real game, as <c>check --rules first</c> does it: the shipped packs were
/// made to the first checker's rules and are held to them until they are redone for the guard's. A pack that
/// has been redone is held to the guard's rules as well, as <c>check PACK</c> does it (pack rules included).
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

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_redone_pack_passes_the_guards_rules(int pack)
    {
        var folder = LevelFolder.Read(LevelFolder.Shipped(AppContext.BaseDirectory));
        var outcome = LevelCheck.Run(folder, pack, level: null, CheckCommand.Workers, workers: 4, CheckRules.Guard);
        Assert.True(outcome.Passed, "failing levels:\n" + string.Join("\n",
            outcome.Failures.OrderBy(f => f.Key).Select(f => $"{f.Key.Pack}:{f.Key.Level}: {string.Join("; ", f.Value)}"))
            + "\npack rules: " + string.Join("; ", outcome.PackFailures));
    }
}
