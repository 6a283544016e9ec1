/*
 * Checks how ReplayStore keeps, refuses and exports replays on a real folder, and how ReplayFile
 * validates what it reads. Tests start from the playable record that Win builds, then offer it,
 * damage its file or spoil one of its fields. They often open a second store on the same folder,
 * so that the result comes from the file and not from what the first store may remember.
 */
using System.Text;
using Beeproof.Engine.Services;
using Beeproof.Game.Battle.Replay;

namespace Beeproof.Game.Tests.Battle.Replay;

/// <summary>The best replay of each level in the data folder, and what a replay file must hold to be played.</summary>
public sealed class ReplayStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with an empty
    /// folder of its own.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("beeproof-replays-").FullName;
    /// <summary>
    /// Shared by the stores of one test; the tests find the reason a replay was passed over in its
    /// Lines.
    /// </summary>
    private readonly GameLog log = new(null, echoToStderr: false);

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Stands for the level's layout: Load must be given the same text the record holds, or it
    /// returns null.
    /// </summary>
    private const string Rows = "00112233aabbccdd";

    /// <summary>
    /// Must stay playable as it stands, because the tests of bad fields change one thing and expect
    /// that to be the cause. Points is a flat list of x and y, so these six numbers are three
    /// points.
    /// </summary>
    private static ReplayRecord Win(int stars, int length, int level = 4) => new()
    {
        Pack = 1, Level = level, LevelRows = Rows, Seed = 9, Draws = 120, Remainder = 0.0133,
        Strokes = [new ReplayStroke { At = 3, Points = [0, 0, 0.5f, 0.25f, 1, 0.5f] }],
        Stars = stars, Length = length, Steps = 400, Trace = "fedcba9876543210",
    };

    [Fact]
    public void A_level_keeps_its_best_win_most_stars_then_the_shorter_line()
    {
        var store = new ReplayStore(dataDir, log);
        Assert.True(store.Offer(Win(2, 30)));
        // Stars decide first: 3 stars at length 60 replace 2 at 30, and 2 stars at length 10 are
        // then refused. Length only settles a tie, so 61 loses to 60 and 45 wins.
        Assert.True(store.Offer(Win(3, 60)));
        Assert.False(store.Offer(Win(2, 10)));
        Assert.False(store.Offer(Win(3, 61)));
        Assert.True(store.Offer(Win(3, 45)));
        // Another level has its own place, so one star is enough here and level 4 keeps its
        // replay.
        Assert.True(store.Offer(Win(1, 99, level: 5)));

        var reopened = new ReplayStore(dataDir, log);
        var kept = reopened.Load(1, 4, Rows)!;
        Assert.Equal((3, 45), (kept.Stars, kept.Length));
        Assert.Equal(Win(3, 45).Strokes[0].Points, kept.Strokes[0].Points);
        Assert.Equal(0.0133, kept.Remainder);
        Assert.Equal(["1_4.json", "1_5.json"], Directory.GetFiles(Path.Combine(dataDir, ReplayStore.Folder)).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_pipe_at_a_replays_place_is_passed_over_and_a_link_at_its_temporary_file_is_not_written_through()
    {
        var store = new ReplayStore(dataDir, log);
        var path = store.PathOf(1, 4);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Opening a pipe for reading blocks until something writes to it, so Load has to notice
        // what the path is before opening it, or this test would hang.
        System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();

        Assert.Null(store.Load(1, 4, Rows));
        Assert.Contains(log.Lines, l => l.Contains("replay passed over") && l.Contains("it is a pipe"));

        var target = Path.Combine(dataDir, "elsewhere.txt");
        File.WriteAllText(target, "precious");
        // Occupies the temporary name the store uses for this replay. Writing through the link
        // would overwrite the target, so its text is checked after the offer, which must still
        // succeed and put a real file where the pipe was.
        File.CreateSymbolicLink(Path.Combine(Path.GetDirectoryName(path)!, ".1_4.json.tmp"), target);
        Assert.True(new ReplayStore(dataDir, log).Offer(Win(3, 40)));
        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Equal(3, new ReplayStore(dataDir, log).Load(1, 4, Rows)!.Stars);
    }

    [Theory]
    [InlineData(int.MaxValue)]        // its end frame overflowed to a negative one and passed
    [InlineData(int.MaxValue - 1)]
    [InlineData(36_001)]
    public void A_stroke_past_the_last_frame_is_unplayable_however_far(int at)
    {
        var record = Win(3, 40);
        record.Strokes = [new ReplayStroke { At = at, Points = [0, 0, 1, 1] }];
        // Each start must be refused for its frames, so the range check may not rest on a sum that
        // can wrap below zero.
        Assert.Contains("frames", ReplayFile.Problem(record));
    }

    [Fact]
    public void A_broken_or_outdated_file_is_passed_over_with_a_log_line_and_a_new_win_replaces_it()
    {
        var store = new ReplayStore(dataDir, log);
        store.Offer(Win(3, 40));
        var path = store.PathOf(1, 4);
        // The file itself is good; only the layout asked for differs, and the log gives that as
        // the reason.
        Assert.Null(new ReplayStore(dataDir, log).Load(1, 4, "ffffffffffffffff"));
        Assert.Contains(log.Lines, l => l.Contains("earlier version of level 1:4"));

        // JSON cut off in the middle, as a half-written file would be.
        File.WriteAllText(path, "{\"format\":1,\"pack\":");
        var fresh = new ReplayStore(dataDir, log);
        Assert.Null(fresh.Load(1, 4, Rows));
        Assert.Contains(log.Lines, l => l.Contains("replay passed over") && l.Contains("not a replay"));
        // One star at length 80 would lose to the earlier 3 stars at 40, but a file that cannot be
        // read no longer counts as the best.
        Assert.True(fresh.Offer(Win(1, 80)));
        Assert.Equal(1, new ReplayStore(dataDir, log).Load(1, 4, Rows)!.Stars);
    }

    [Fact]
    public void An_export_lands_in_the_exports_folder_under_its_level_whatever_the_record_says_elsewhere()
    {
        var path = new ReplayStore(dataDir, log).Export(Win(3, 40))!;
        Assert.Equal(Path.Combine(dataDir, ReplayStore.ExportFolder, "1_4.json"), path);
        Assert.Equal(40, ReplayFile.Read(path).Length);
        // Temporary files start with a dot, so this shows that none is left beside the export.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, ".*"));
    }

    /// <summary>
    /// Each case gives a name, one change to a good record and a piece of the expected message.
    /// Removing one number leaves five, which do not pair up; a stroke at frame 4 overlaps the
    /// three-point one that starts at 3; two numbers are a single point, too few for the last
    /// stroke.
    /// </summary>
    public static TheoryData<string, Action<ReplayRecord>, string> Problems => new()
    {
        { "format", r => r.Format = 7, "format 7" },
        { "pack", r => r.Pack = 4, "pack 4" },
        { "level", r => r.Level = 0, "level 0" },
        { "rows", r => r.LevelRows = "../../etc/passwd", "levelRows" },
        { "trace", r => r.Trace = "xyz", "trace" },
        { "draws", r => r.Draws = long.MaxValue, "draws" },
        { "remainder", r => r.Remainder = 0.5, "remainder" },
        { "stars", r => r.Stars = 0, "stars 0" },
        { "no strokes", r => r.Strokes.Clear(), "1 to 32 strokes" },
        { "odd points", r => r.Strokes[0].Points.RemoveAt(0), "pairs" },
        { "far point", r => r.Strokes[0].Points[2] = 1e7f, "outside" },
        { "overlap", r => r.Strokes.Add(new ReplayStroke { At = 4, Points = [0, 0, 1, 1] }), "before the last one ended" },
        { "endless wait", r => r.Strokes[0].At = 10_000_000, "frames" },
        { "tap last", r => r.Strokes.Add(new ReplayStroke { At = 20, Points = [0, 0] }), "fewer than 2 points" },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void A_field_out_of_range_makes_a_file_unplayable_with_a_message_naming_it(string _, Action<ReplayRecord> spoil, string message)
    {
        var record = Win(3, 40);
        // Shows the record is playable before it is spoiled, so the refusal below comes from the
        // change alone.
        Assert.Null(ReplayFile.Problem(record));
        spoil(record);
        // Goes through JSON and back, so ToJson has to write a bad record without complaint and
        // leave the refusal to Parse.
        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(Encoding.UTF8.GetBytes(ReplayFile.ToJson(record)), "r.json"));
        Assert.StartsWith("r.json: not a playable replay: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"format\":1,\"strokes\":{\"at\":1}}")]
    [InlineData("{\"pack\":99999999999999999999}")]
    public void Text_that_is_no_replay_is_refused_in_one_line(string json)
    {
        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(Encoding.UTF8.GetBytes(json), "r.json"));
        // The shorter prefix fits both "not a replay" and "not a playable replay", as the cases
        // range from empty text to a number too large for a long.
        Assert.StartsWith("r.json: not a", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
