/*
 * Checks the game's sound clips as data: loudness, length, difference from one another, clean loop
 * points, and a WAV round trip. Samples are 16-bit and are scaled by 32768 wherever a level
 * between 0 and 1 is needed. The backend passed to GameSounds decides between real clips and
 * silent ones of equal length, and both kinds are checked through the fields of soundManager that
 * Assign fills.
 */
using Beeproof.Engine.Audio;
using Beeproof.Game.Audio;

namespace Beeproof.Game.Tests.Audio;

public class GameSoundsTests
{
    private static readonly string[] Loops = { "mainBgm", "battleBgm", "line_Sound" };

    /// <summary>
    /// Scaling to float before Abs matters: Math.Abs on the short -32768 throws, while here it
    /// gives 1.0.
    /// </summary>
    private static float Peak(AudioClip c) => c.Samples.Max(s => Math.Abs(s / 32768f));

    /// <summary>
    /// Root mean square, a measure of average loudness: a clip with one loud spike passes Peak but
    /// stays near zero here.
    /// </summary>
    private static double Rms(AudioClip c) => Math.Sqrt(c.Samples.Average(s => (s / 32768.0) * (s / 32768.0)));

    [Fact]
    public void Every_clip_field_gets_an_audible_unclipped_clip()
    {
        var m = new soundManager();
        GameSounds.Assign(m, new RecordingAudioBackend());
        var fields = typeof(soundManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)).ToList();
        // The fixed count keeps the loop from passing on an empty list, and makes a newly added
        // clip field show up here.
        Assert.Equal(12, fields.Count);
        foreach (var f in fields)
        {
            var clip = (AudioClip?)f.GetValue(m);
            Assert.NotNull(clip);
            Assert.InRange(Peak(clip!), 0.2f, 0.95f);
            Assert.True(Rms(clip!) > 0.02, $"{f.Name} is nearly silent");
        }
    }

    /// <summary>A run that plays nothing gets silence, but a source playing it is busy exactly as long.</summary>
    [Fact]
    public void A_silent_backend_gets_silent_stand_ins_as_long_as_the_real_clips()
    {
        var m = new soundManager();
        GameSounds.Assign(m, new SilentAudioBackend());
        var standIns = GameSounds.For(new SilentAudioBackend());
        Assert.Equal(GameSounds.All.Keys.Order(), standIns.Keys.Order());
        Assert.Equal(GameSounds.All.Keys.Order(), GameSounds.Names.Order());
        foreach (var (name, real) in GameSounds.All)
        {
            var standIn = standIns[name];
            Assert.Equal((real.Name, real.SampleRate, real.Samples.Length), (standIn.Name, standIn.SampleRate, standIn.Samples.Length));
            Assert.All(standIn.Samples, s => Assert.Equal(0, s));
        }
        Assert.Same(standIns["btn"], m.btn);
        Assert.Same(standIns["mainBgm"], m.battleBgm);
        Assert.True(GameSounds.ReadyFor(new SilentAudioBackend()));
    }

    [Fact]
    public void Effects_are_short_and_the_menu_music_runs_at_least_twenty_seconds()
    {
        foreach (var (name, clip) in GameSounds.All)
        {
            if (name is "mainBgm" or "battleBgm") Assert.True(clip.Duration >= 20, name);
            else Assert.InRange(clip.Duration, 0.05, 2.0);
        }
    }

    [Fact]
    public void Each_sound_is_its_own()
    {
        // battleBgm is left out because it is the same clip as mainBgm and would fail the
        // comparison.
        var effects = GameSounds.All.Where(kv => kv.Key != "battleBgm").ToList();
        for (int i = 0; i < effects.Count; i++)
            for (int j = i + 1; j < effects.Count; j++)
                Assert.False(effects[i].Value.Samples.AsSpan().SequenceEqual(effects[j].Value.Samples), $"{effects[i].Key} sounds like {effects[j].Key}");
    }

    /// <summary>A jump at the loop point (or at the start or end of a one-shot) is heard as a click.</summary>
    [Fact]
    public void Loops_are_seamless_and_one_shots_start_and_end_quietly()
    {
        foreach (var (name, clip) in GameSounds.All)
        {
            var s = clip.Samples;
            if (Loops.Contains(name))
            {
                // The average step between neighbouring samples sets the scale for the loop point:
                // with a mean step of 100, last to first may differ by up to 300.
                double meanStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
                Assert.True(Math.Abs(s[0] - s[^1]) <= 3 * meanStep, $"{name} jumps at its loop point");
            }
            else
            {
                // Below 200 of 32768 is about 0.6 percent of full scale. The casts to int keep Abs
                // from overflowing on -32768.
                Assert.True(Math.Abs((int)s[0]) < 200 && Math.Abs((int)s[^1]) < 200, $"{name} starts or ends with a click");
            }
        }
    }

    [Fact]
    public void A_clip_written_to_a_wav_file_reads_back_sample_for_sample()
    {
        var clip = GameSounds.All["btn"];
        var path = Path.Combine(Path.GetTempPath(), "beeproof-clip-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            WavFile.Write(clip, path);
            var (rate, samples) = WavFile.Read(path);
            Assert.Equal(clip.SampleRate, rate);
            // Exact float equality is fair here, since dividing a 16-bit integer by a power of two
            // loses nothing.
            Assert.Equal(clip.Samples.Select(s => s / 32768f), samples);
        }
        finally
        {
            // File.Delete accepts a missing file, so a failed write still reports its own error.
            File.Delete(path);
        }
    }
}
