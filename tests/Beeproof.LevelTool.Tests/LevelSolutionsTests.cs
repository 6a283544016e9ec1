/*
 * Pins how drawn solutions are read from JSON, by giving LevelSolutions.Parse literal text plus a
 * file name and checking what comes back. One test covers well-formed input, a table of broken
 * inputs covers the refusals, and the last goes through LevelSolutions.Load with a folder that
 * does not exist. The tests share no state and write nothing to disk.
 */
using System.Numerics;
using Beeproof.Game.Core;

namespace Beeproof.LevelTool.Tests;

public class LevelSolutionsTests
{
    [Fact]
    public void A_solutions_file_gives_each_level_its_stroke_time_and_teaching_flag()
    {
        // Level 3 leaves out "teaching", so the flag must default to false, and the gap between 1
        // and 3 shows that results are keyed by "check", not by position.
        var s = LevelSolutions.Parse("""
            {"levels":[
              {"check":1,"seconds":0.8,"teaching":true,"points":[[-1.5,-2],[0,-0.5],[1.5,-2]]},
              {"check":3,"seconds":0.4,"points":[[0,1],[1,1]]}
            ]}
            """, "x.json");
        // Sorted first, so the test does not depend on the order in which the keys are listed.
        Assert.Equal([1, 3], s.Keys.Order());
        Assert.True(s[1].Teaching);
        Assert.False(s[3].Teaching);
        Assert.Equal(0.8f, s[1].Seconds);
        Assert.Equal([new Vector2(-1.5f, -2), new Vector2(0, -0.5f), new Vector2(1.5f, -2)], s[1].Points);
    }

    /// <summary>
    /// Items and points count from 1 in the messages: in the third row, [1] is the second point of
    /// the first item, hence "item 1 (level 2)" and "point 2".
    /// </summary>
    [Theory]
    [InlineData("""{"level":[]}""", "\"levels\" array")]
    [InlineData("""{"levels":[{"check":1,"seconds":0.5,"points":[[0,0]]}]}""", "item 1 (level 1), field \"points\": a stroke needs at least two points")]
    [InlineData("""{"levels":[{"check":2,"seconds":0.5,"points":[[0,0],[1]]}]}""", "item 1 (level 2), field \"points\", point 2: expected [x, y]")]
    [InlineData("""{"levels":[{"check":1,"points":[[0,0],[1,1]]}]}""", "item 1, field \"seconds\": expected a number")]
    [InlineData("""{"levels":[{"check":1,"seconds":0,"points":[[0,0],[1,1]]}]}""", "field \"seconds\": the drawing time must be above 0")]
    [InlineData("""{"levels":[{"check":0.5,"seconds":1,"points":[[0,0],[1,1]]}]}""", "field \"check\": expected a level number from 1")]
    [InlineData("""{"levels":[{"check":1,"seconds":1,"teaching":"no","points":[[0,0],[1,1]]}]}""", "field \"teaching\": expected true or false")]
    [InlineData("""{"levels":[{"check":1,"seconds":1,"points":[[0,0],[1,1]]},{"check":1,"seconds":1,"points":[[0,0],[1,1]]}]}""", "item 2: level 1 has a solution already")]
    [InlineData("""{"levels":[""", "not valid JSON")]
    [InlineData("""{"levels":[{"check":1,"seconds":1000000,"points":[[0,0],[1,1]]}]}""", "field \"seconds\": the drawing time must be above 0 and at most 30 s")]
    [InlineData("""{"levels":[{"check":1,"seconds":30.5,"points":[[0,0],[1,1]]}]}""", "at most 30 s")]
    [InlineData("""{"levels":[{"check":2000000000,"seconds":1,"points":[[0,0],[1,1]]}]}""", "field \"check\": expected a level number from 1 to 999")]
    [InlineData("""{"levels":[{"check":1,"seconds":1,"points":[[0,0],[1e30,1]]}]}""", "point 2: more than 100 units from the level")]
    public void A_broken_solutions_file_is_refused_naming_the_file_the_item_and_the_field(string json, string expected)
    {
        // Throws accepts only this exact type, so even the truncated JSON must surface as a
        // LevelTableException, not as the JSON reader's own error.
        var e = Assert.Throws<LevelTableException>(() => LevelSolutions.Parse(json, "sol.json"));
        Assert.StartsWith("sol.json", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_folder_without_solutions_has_none()
    {
        // The folder is never created, so there is nothing to clean up.
        var dir = Path.Combine(Path.GetTempPath(), "beeproof-nosol-" + Guid.NewGuid().ToString("N"));
        Assert.Empty(LevelSolutions.Load(dir, LevelPacks.Main));
    }
}
