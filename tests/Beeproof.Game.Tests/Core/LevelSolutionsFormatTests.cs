using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Core;

public class LevelSolutionsFormatTests
{
    /// <summary>The main pack's file is written one level a line; the other packs' files are laid out by hand.</summary>
    [Fact]
    public void The_main_packs_solutions_read_and_written_again_are_the_same_text()
    {
        var path = LevelSolutions.PathFor(Path.Combine(AppContext.BaseDirectory, "content", "levels"), LevelPacks.Main);
        var text = File.ReadAllText(path);
        Assert.Equal(text, LevelSolutions.Format(LevelSolutions.Parse(text, path).Values));
    }
}
