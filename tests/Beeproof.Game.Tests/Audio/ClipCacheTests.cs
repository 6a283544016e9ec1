/*
 * Checks that ClipCache gives back the game's sounds exactly as stored, and that a file it cannot
 * use leads to a null from Load, never to an exception or a wait. Most tests store GameSounds.All,
 * or spoil what lies at the cache's path, and then load by GameSounds.Names. Each test case has a
 * temporary folder of its own, holding the cache folder "sounds" and the log file whose messages
 * are checked.
 */
using Beeproof.Engine.Audio;
using Beeproof.Engine.Services;
using Beeproof.Game.Audio;

namespace Beeproof.Game.Tests.Audio;

public class ClipCacheTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "beeproof-clipcache-" + Guid.NewGuid().ToString("N"));
    private readonly string logFile;
    private readonly GameLog log;

    public ClipCacheTests()
    {
        // Must come before the log is made, as the log's file lies in this folder.
        Directory.CreateDirectory(dir);
        logFile = Path.Combine(dir, "game.log");
        log = new GameLog(logFile, echoToStderr: false);
    }

    public void Dispose()
    {
        // Closed before the folder is deleted, because its file is inside.
        log.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Each call gives a new cache on the same folder, so what one stores another can get only from
    /// disk.
    /// </summary>
    private ClipCache Cache() => new(Path.Combine(dir, "sounds"), log);

    private static void AssertSameClips(IReadOnlyDictionary<string, AudioClip> expected, IReadOnlyDictionary<string, AudioClip> actual)
    {
        // Names are sorted first, so the order in which the dictionaries list them does not
        // matter.
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (name, clip) in expected)
        {
            Assert.Equal((clip.Name, clip.SampleRate), (actual[name].Name, actual[name].SampleRate));
            Assert.True(clip.Samples.AsSpan().SequenceEqual(actual[name].Samples), $"{name} differs");
        }
    }

    [Fact]
    public void Stored_clips_read_back_sample_for_sample_and_a_shared_clip_stays_shared()
    {
        var clips = GameSounds.All;
        Cache().Store(clips);
        var read = Cache().Load(GameSounds.Names);
        Assert.NotNull(read);
        AssertSameClips(clips, read!);
        // Both names must lead to one object, not to two equal copies.
        Assert.Same(read!["mainBgm"], read["battleBgm"]);
        // The music is stored once: the file is about one music's samples plus the effects.
        long samples = clips.Values.Distinct().Sum(c => (long)c.Samples.Length);
        // Two bytes per sample, with 4096 bytes to spare for everything else. Distinct counts the
        // shared music once, so writing it twice would break the upper bound.
        Assert.InRange(new FileInfo(Cache().FilePath).Length, samples * 2, samples * 2 + 4096);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "one sample altered", b => { var c = (byte[])b.Clone(); c[c.Length / 2] ^= 0x40; return c; } },
        { "hash cut off", b => b[..^32] },
        { "empty", _ => [] },
        { "not a cache file", _ => "hello"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_broken_file_is_reported_and_replaced_by_the_next_store(string what, Func<byte[], byte[]> damage)
    {
        var cache = Cache();
        cache.Store(GameSounds.All);
        File.WriteAllBytes(cache.FilePath, damage(File.ReadAllBytes(cache.FilePath)));

        // Null tells the caller to make the clips anew; the store below must then succeed over the
        // damaged file.
        Assert.Null(cache.Load(GameSounds.Names));
        Assert.Contains("is broken", File.ReadAllText(logFile));
        cache.Store(GameSounds.All);
        Assert.True(cache.Load(GameSounds.Names) != null, $"{what}: not rebuilt");
    }

    [Fact]
    public void A_pipe_at_the_caches_place_is_passed_over_not_waited_on()
    {
        var cache = Cache();
        // Nothing has been stored yet, so the folder for the pipe has to be made here.
        Directory.CreateDirectory(Path.GetDirectoryName(cache.FilePath)!);
        System.Diagnostics.Process.Start("mkfifo", cache.FilePath).WaitForExit();

        Assert.Null(cache.Load(GameSounds.Names));
        Assert.Contains(log.Lines, l => l.Contains("it is a pipe"));
    }

    [Fact]
    public void Missing_or_holding_other_clips_reads_as_nothing_to_use()
    {
        var cache = Cache();
        Assert.Null(cache.Load(GameSounds.Names));
        // The file is intact but lacks "btn", one of the names asked for, so the whole file is
        // refused rather than loaded in part.
        cache.Store(GameSounds.All.Where(kv => kv.Key != "btn").ToDictionary());
        Assert.Null(cache.Load(GameSounds.Names));
    }

    [Fact]
    public void Storing_removes_the_files_of_other_versions()
    {
        var folder = Path.Combine(dir, "sounds");
        Directory.CreateDirectory(folder);
        var old = Path.Combine(folder, "clips-0123456789abcdef.bin");
        File.WriteAllText(old, "an older build's clips");
        Cache().Store(GameSounds.All);
        Assert.False(File.Exists(old));
        // Exactly one file may remain: the old one is gone and no temporary file is left behind.
        Assert.Equal([Cache().FilePath], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_and_nothing_throws()
    {
        var blocked = Path.Combine(dir, "blocked");
        // A plain file holds the name, so the folder cannot be created, whatever rights the user
        // has.
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new ClipCache(blocked, log);
        cache.Store(GameSounds.All);
        Assert.Null(cache.Load(GameSounds.Names));
        Assert.Contains("not usable", File.ReadAllText(logFile));
    }
}
