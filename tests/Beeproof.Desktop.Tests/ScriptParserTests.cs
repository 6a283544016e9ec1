/*
 * Pins down how script text becomes commands and how faults are reported. Most tests pass text to
 * ScriptParser.Parse and compare either the commands, each carrying its source line number, or the
 * message of the exception thrown. The last test leaves the parser and checks how StrokePath
 * places a point along a polyline.
 */
using System.Numerics;
using Beeproof.Desktop.Automation;
using Beeproof.Desktop.Host;

namespace Beeproof.Desktop.Tests;

public class ScriptParserTests
{
    [Fact]
    public void Parses_every_command_with_comments_and_blank_lines()
    {
        var commands = ScriptParser.Parse("""
            # a comment line

            wait 1.5
            tap mainUI/startGame   # trailing comment
            press -1 2.5
            move 0 3
            release
            draw 0,0 1,1 2,0
            draw 0,0 2,2 over 1.25
            video close
            video finish
            show loseUI
            quit
            """, "s.txt");
        Assert.Equal(new ScriptCommand[]
        {
            new ScriptCommand.Wait(3, 1.5),
            new ScriptCommand.Tap(4, "mainUI/startGame"),
            new ScriptCommand.Press(5, new Vector2(-1, 2.5f)),
            new ScriptCommand.Move(6, new Vector2(0, 3)),
            new ScriptCommand.Release(7),
            new ScriptCommand.Video(10, VideoEnding.Close),
            new ScriptCommand.Video(11, VideoEnding.Finish),
            new ScriptCommand.Show(12, "loseUI"),
            new ScriptCommand.Quit(13),
        }, commands.Where(c => c is not ScriptCommand.Draw));
        var draws = commands.OfType<ScriptCommand.Draw>().ToArray();
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 0) }, draws[0].Points);
        // A draw without "over" takes the parser's default duration.
        Assert.Equal(ScriptParser.DefaultDrawSeconds, draws[0].Seconds);
        Assert.Equal(1.25, draws[1].Seconds);
    }

    [Theory]
    [InlineData("fly 1 2", "unknown command 'fly'")]
    [InlineData("wait", "wrong arguments for wait")]
    [InlineData("wait -1", "wait needs seconds")]
    [InlineData("tap", "wrong arguments for tap")]
    [InlineData("press 1 y", "press needs X Y")]
    [InlineData("release now", "wrong arguments for release")]
    [InlineData("draw", "draw needs at least one point")]
    [InlineData("draw 1,2 3", "draw needs points X,Y")]
    [InlineData("draw 1,2 over", "draw needs points X,Y")]
    [InlineData("draw 1,2 over soon", "draw ... over needs seconds")]
    [InlineData("video skip", "wrong arguments for video")]
    [InlineData("show", "wrong arguments for show")]
    public void Bad_lines_name_the_file_the_line_and_the_fault(string bad, string why)
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse($"wait 1\n# x\n{bad}\n", "run.txt"));
        Assert.StartsWith("script run.txt line 3: ", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void Lines_end_the_Unix_the_Windows_or_the_old_Mac_way(string end)
    {
        var commands = ScriptParser.Parse(string.Join(end, "wait 1", "tap mainUI/startGame", "", "release"), "s.txt");
        Assert.Equal(new ScriptCommand[] { new ScriptCommand.Wait(1, 1), new ScriptCommand.Tap(2, "mainUI/startGame"), new ScriptCommand.Release(4) }, commands);
    }

    [Fact]
    public void A_huge_bad_line_is_named_by_its_start_and_length_not_echoed_whole()
    {
        // "fly " adds 4 characters to the 200,000, hence the 200004 expected in a message of at
        // most 300.
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse("fly " + new string('x', 200_000), "s.txt"));
        Assert.InRange(e.Message.Length, 1, 300);
        Assert.Contains("(200004 characters)", e.Message);
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.25f, 1, 0)]   // a quarter of the 4-unit stroke
    [InlineData(0.5f, 2, 0)]    // the corner
    [InlineData(0.75f, 2, 1)]
    [InlineData(1f, 2, 2)]
    [InlineData(2f, 2, 2)]      // clamped
    public void Strokes_advance_evenly_along_their_length(float t, float x, float y)
    {
        // Two sides of 2 units make a length of 4. At t = 0.75 the point has gone 3 units: 2 along
        // the first side and 1 up the second, giving (2, 1).
        var points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2) };
        Assert.Equal(new Vector2(x, y), Beeproof.Game.Drawing.StrokePath.Along(points, t));
    }
}
