/*
 * Plays short input scripts through the headless game and checks what the back key did, from two
 * records the run leaves behind. The state dump shows the screens and data at the end; the host
 * call log shows what was reported on the way. Each call of Play is a launch of its own, so a test
 * comparing several outcomes repeats the steps leading up to them.
 */
using System.Text.Json;

namespace Beeproof.Desktop.Tests;

/// <summary>The back key in scripted headless runs: one step back from whatever is on top.</summary>
public class BackKeyFlowTests
{
    private sealed record Run(int Code, JsonElement Root, string Calls);

    private static Run Play(string script)
    {
        var dir = ProcessRun.TempDir();
        var file = Path.Combine(dir, "flow.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dir, "dump.json");
        // The seed is fixed and a rewarded video lasts 3 seconds, which the waits in the video
        // test rely on.
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--seed", "1", "--script", file, "--dump", dump,
            "--video-seconds", "3");
        Assert.True(code == 0, stderr);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // The clone keeps the JSON readable after the document is disposed on return.
        return new Run(code, state.RootElement.Clone(), File.ReadAllText(Path.Combine(dir, "host-calls.jsonl")));
    }

    private static (double Alpha, bool Touch) Screen(Run run, string name)
    {
        var s = run.Root.GetProperty("screens").GetProperty(name);
        return (s.GetProperty("alpha").GetDouble(), s.GetProperty("touch").GetBoolean());
    }

    [Fact]
    public void In_a_level_the_back_key_goes_home_as_the_home_button_does()
    {
        var run = Play("wait 1\ntap mainUI/startGame\nwait 1\nback\nwait 1\n");
        Assert.False(run.Root.GetProperty("battle").GetProperty("gameIng").GetBoolean());
        Assert.Equal((1.0, true), Screen(run, "mainUI"));
        Assert.Equal(0, Screen(run, "gameUI").Alpha);
        // One key press must not both leave the level and open the quit question on the menu.
        Assert.Equal(0, Screen(run, "quitUI").Alpha);
    }

    [Fact]
    public void On_the_menu_the_back_key_asks_whether_to_quit_and_closes_the_question_again()
    {
        var asked = Play("wait 1\nback\nwait 0.5\n");
        Assert.Equal((1.0, true), Screen(asked, "quitUI"));

        var closed = Play("wait 1\nback\nwait 0.5\nback\nwait 0.5\n");
        Assert.Equal((0.0, false), Screen(closed, "quitUI"));
        Assert.Equal((1.0, true), Screen(closed, "mainUI"));

        var stayed = Play("wait 1\nback\nwait 0.5\ntap quitUI/closeQuit\nwait 0.5\n");
        Assert.Equal(0, Screen(stayed, "quitUI").Alpha);
        Assert.DoesNotContain("GameExit", stayed.Calls);

        var quit = Play("wait 1\nback\nwait 0.5\ntap quitUI/quitGame\nwait 5\n");
        Assert.Contains("\"GameExit\"", quit.Calls);
        // The script starts once the loading bar is done, about 1.7 s after launch.
        Assert.InRange(quit.Root.GetProperty("time").GetDouble(), 3.0, 4.5);
    }

    [Fact]
    public void During_a_rewarded_video_the_back_key_closes_it_without_the_reward()
    {
        // The wait of 4 s outlasts the 3 s video, so one still running would have reported its end
        // by then.
        var run = Play("wait 1\ntap mainUI/videoGetCoinClick\nwait 0.5\nback\nwait 4\n");
        Assert.Equal(0, run.Root.GetProperty("data").GetProperty("money").GetInt32());
        // Closed early: the video never reached its end, and the menu underneath did not take the key as well.
        Assert.Contains("getCoin_topUI_video_30_show", run.Calls);
        Assert.DoesNotContain("getCoin_topUI_video_30_over", run.Calls);
        Assert.Equal(0, Screen(run, "quitUI").Alpha);
    }
}
