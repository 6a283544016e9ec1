using Beeproof.Desktop.Audio;
using Beeproof.Game.Audio;
using Xunit.Abstractions;

namespace Beeproof.Desktop.Tests;

/// <summary>What a window run really sends to the sound device, recorded through OpenAL Soft's wave writer.</summary>
[Collection(RealTimeCollection.Name)]
public class AudioOutputTests
{
    private readonly ITestOutputHelper output;

    public AudioOutputTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>When the script taps the menu's quick start, in seconds from the first frame.</summary>
    private const double TapAt = 3;

    /// <summary>
    /// The game started plainly: three seconds of menu music, a tap on the quick start (the click), then a
    /// stroke drawn over 1.5 s (the scratch wobbles eight times a second, so it is measured in eighths).
    /// </summary>
    private static AudioRecording TapPlayAndDraw(bool soundOn)
    {
        var dir = ProcessRun.TempDir();
        if (!soundOn) File.WriteAllText(Path.Combine(dir, "settings.json"), """{"agreed":1,"voice": 0 }""");
        var script = Path.Combine(dir, "draw.txt");
        File.WriteAllText(script, $"wait {TapAt}\ntap mainUI/startGame\nwait 0.5\ndraw -3,-3 -1,-3.5 1,-3.5 3,-3 over 1.5\nwait 1\n");
        return AudioRecording.Record(dir, "--script", script);
    }

    [Fact]
    public void The_menu_music_the_button_click_and_the_drawing_scratch_are_heard_with_sound_on_and_nothing_with_sound_off()
    {
        var on = TapPlayAndDraw(soundOn: true);
        var off = TapPlayAndDraw(soundOn: false);

        var start = on.FirstSound();
        Assert.True(start != null, $"sound on, yet {on.Seconds:0.00} s of silence were recorded");
        var (match, offset) = on.Follows(GameSounds.All["mainBgm"], seconds: 2, from: start!.Value - 0.3, to: start.Value + 0.3);
        double musicRms = on.Rms(offset, offset + 2);

        // The click: the button's own waveform, standing out of the music before the stroke. The loading scene's
        // frames count towards the script's wait but come before the music, so the tap lands under TapAt after it.
        var (click, clickAt) = on.Contains(GameSounds.All["btn"], offset, offset + TapAt + 0.4);

        // The scratch, counted from just after the click (the stroke starts half a second after the tap).
        const double window = 0.125;
        var high = on.HighBand(window);
        double musicHigh = high.Skip((int)((offset + 0.2) / window)).Take(12).Average();
        int scratchy = high.Skip((int)((clickAt + 0.2) / window)).Count(h => h > 8 * musicHigh);
        output.WriteLine($"sound on: {on.Seconds:0.00} s recorded, music from {offset:0.00} s at RMS {musicRms:0.000}, follows the clip at {match:0.000}; "
            + $"click at {clickAt:0.00} s, matching the clip at {click:0.000}; "
            + $"{scratchy * window:0.00} s of scratch above 8 × the music's high end; sound off: {off.Seconds:0.00} s, peak {off.Peak():0.00000}");

        Assert.True(musicRms > 0.03, $"music too quiet: RMS {musicRms:0.000}");
        Assert.True(match > 0.8, $"the recording does not follow the menu music (correlation {match:0.00} at {offset:0.00} s)");
        Assert.True(click > 0.5, $"no click near the tap: the best match of the click is {click:0.00} at {clickAt:0.00} s");
        Assert.InRange(scratchy * window, 1.25, 2.0);
        Assert.True(off.Seconds > 3, $"recorded only {off.Seconds:0.00} s");
        Assert.True(off.Peak() < 1e-4, $"sound off, yet the device got a peak of {off.Peak():0.0000}");
    }

    [Fact]
    public void Without_an_audio_device_the_game_runs_and_says_once_that_sound_is_off()
    {
        var dir = ProcessRun.TempDir();
        var (code, _, stderr) = ProcessRun.RunWindow(new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver" },
            "--frames", "120", "--data-dir", dir);

        Assert.True(code == 0, stderr);
        var log = File.ReadAllLines(Path.Combine(dir, "game.log"));
        Assert.Single(log, l => l.StartsWith(MonoGameAudioBackend.NoDeviceLine));
        Assert.Contains("Beeproof started", log);
    }
}
