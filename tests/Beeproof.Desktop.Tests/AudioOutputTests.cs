using Beeproof.Desktop.Audio;
using Beeproof.Game.Audio;
using Xunit.Abstractions;

namespace Beeproof.Desktop.Tests;

/// <summary>What a window run really sends to the sound device, recorded through OpenAL Soft's wave writer.</summary>
public class AudioOutputTests
{
    private readonly ITestOutputHelper output;

    public AudioOutputTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void The_menu_music_is_heard_with_sound_on_and_nothing_with_sound_off()
    {
        var on = AudioRecording.Record(ProcessRun.TempDir(), "--frames", "360");
        var offDir = ProcessRun.TempDir();
        File.WriteAllText(Path.Combine(offDir, "settings.json"), """{ "voice": 0 }""");
        var off = AudioRecording.Record(offDir, "--frames", "300");

        var start = on.FirstSound();
        Assert.True(start != null, $"sound on, yet {on.Seconds:0.00} s of silence were recorded");
        Assert.True(on.Seconds - start > 2.5, $"the music started only {start:0.00} s into {on.Seconds:0.00} s recorded");
        var (match, offset) = on.Follows(GameSounds.All["mainBgm"], seconds: 2, from: start!.Value - 0.3, to: start.Value + 0.3);
        output.WriteLine($"sound on: {on.Seconds:0.00} s recorded, music from {offset:0.00} s, RMS {on.Rms(offset, offset + 2):0.000}, follows the clip at {match:0.000}; sound off: peak {off.Peak():0.00000}");
        Assert.True(on.Rms(offset, offset + 2) > 0.03, $"music too quiet: RMS {on.Rms(offset, offset + 2):0.000}");
        Assert.True(match > 0.8, $"the recording does not follow the menu music (correlation {match:0.00} at {offset:0.00} s)");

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
