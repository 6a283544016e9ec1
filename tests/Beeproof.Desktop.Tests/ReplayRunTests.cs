/*
 * Starts the built game as separate processes and judges it by exit code, output and JSON dump.
 * The RecordedWin fixture plays level 1 of pack 0 once; its replay file and step fingerprints are
 * then shared by the tests, which read them but write their edits elsewhere. One test exports that
 * file and replays it, comparing fingerprints step by step. Another feeds in spoiled variants and
 * expects an exit code and a message. The last plays its own scripted wins through Play and
 * compares the player data of runs with and without a watched replay.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// Replays across processes: a win recorded by one run of the game is exported and played by another, which
/// must move every body the same way at every step; broken, tampered and out-of-date files end with one clear
/// line and their exit code; watching from the win screen or the level select changes no progress.
/// </summary>
public class ReplayRunTests : IClassFixture<ReplayRunTests.RecordedWin>
{
    /// <summary>Level 1 (and 2, its copy): a hive of two big and twelve small bees over a dog on a bar.</summary>
    public static string Levels => Path.Combine(AppContext.BaseDirectory, "levels", "replay");

    /// <summary>
    /// Script line for a 13-point arch, drawn in 0.8 seconds: it rises from (0.45, 0) to its top at
    /// (1.5, 1.5) and comes down at (2.55, 0), symmetrical about x = 1.5. The recorded win depends
    /// on this shape, so changing a point may turn the win into a loss.
    /// </summary>
    public const string Dome = "draw 0.45,0 0.49,0.39 0.59,0.75 0.76,1.06 0.98,1.3 1.23,1.45 1.5,1.5 1.77,1.45 2.03,1.3 2.24,1.06 2.41,0.75 2.51,0.39 2.55,0 over 0.8";

    /// <summary>One won attempt of level 1, recorded once for the whole class: its data folder and its step fingerprints.</summary>
    public sealed class RecordedWin
    {
        /// <summary>
        /// xUnit builds the fixture before the first test of the class, so a failed assertion here
        /// fails them all. Exit code 0 shows that the scripted run ended normally; whether a replay
        /// was kept is checked later, by the first test.
        /// </summary>
        public RecordedWin()
        {
            Dir = ProcessRun.TempDir();
            var script = Path.Combine(Dir, "win.txt");
            File.WriteAllText(script, $"wait 1\n{Dome}\nwait 10\n");
            var dump = Path.Combine(Dir, "dump.json");
            var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", Dir, "--levels", Levels, "--seed", "5", "--play", "0:1",
                "--script", script, "--dump", dump);
            Assert.True(code == 0, stderr);
            Hashes = StepHashes(dump);
            Replay = Path.Combine(Dir, "replays", "0_1.json");
        }

        public string Dir { get; }
        public string Replay { get; }
        public string[] Hashes { get; }
    }

    private readonly RecordedWin win;

    public ReplayRunTests(RecordedWin win) => this.win = win;

    private static string[] StepHashes(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // ToArray reads the strings out while the document is still open; a lazy query would be
        // run after the document is disposed and throw.
        return doc.RootElement.GetProperty("replay").GetProperty("stepHashes").EnumerateArray().Select(h => h.GetString()!).ToArray();
    }

    /// <summary>
    /// Plays a replay file in its own data folder and returns the exit code unchecked, because the
    /// bad-file cases expect a failure. With agreed false the folder comes from FreshDir, which
    /// stands for a player who has not accepted the terms.
    /// </summary>
    private static (int Code, string Stdout, string Stderr, string Dump) Replay(string file, string levels, bool agreed = true)
    {
        var dir = agreed ? ProcessRun.TempDir() : ProcessRun.FreshDir();
        var dump = Path.Combine(dir, "dump.json");
        // Seed 99 differs from the 5 used for recording, so matching steps cannot come from both
        // runs being given the same seed.
        var (code, stdout, stderr) = ProcessRun.Run("--headless", "--data-dir", dir, "--levels", levels, "--seed", "99", "--replay", file, "--dump", dump);
        return (code, stdout, stderr, dump);
    }

    [Fact]
    public void A_win_exported_from_one_process_replays_in_another_with_every_body_in_place_at_every_step()
    {
        Assert.True(File.Exists(win.Replay), "the win kept no replay");
        Assert.InRange(new FileInfo(win.Replay).Length, 200, 4096);
        // Guards the comparison at the end: two empty or very short lists would be equal without
        // proving much.
        Assert.True(win.Hashes.Length > 300, $"{win.Hashes.Length} steps fingerprinted");

        var exported = Path.Combine(ProcessRun.TempDir(), "level1.json");
        var (exportCode, exportOut, exportErr) = ProcessRun.Run("--data-dir", win.Dir, "--export-replay", "0:1", exported);
        Assert.True(exportCode == 0, exportErr);
        Assert.Contains("exported to", exportOut);

        var run = Replay(exported, Levels);
        Assert.True(run.Code == 0, run.Stderr);
        Assert.Contains("replay of 0:1 reproduced its win", run.Stdout);
        // Compares length and order as well as values, so a step too many or too few fails like a
        // differing one.
        Assert.Equal(win.Hashes, StepHashes(run.Dump));
    }

    /// <summary>
    /// Each row holds the kind, the exit code and a piece of the expected message. Code 4 goes with
    /// files that are refused, code 5 with a win that is not reproduced or terms not yet accepted.
    /// The kind must match a case of the switch in the test below: an unknown one would write no
    /// file and behave like "missing".
    /// </summary>
    public static TheoryData<string, int, string> BadFiles => new()
    {
        { "garbage", 4, "not a replay" },
        { "oversized", 4, "a replay has at most" },
        { "future format", 4, "format 2" },
        { "point far away", 4, "outside" },
        { "missing", 4, "cannot be read" },
        { "level beyond the pack", 4, "pack 0 has levels 1 to 2" },
        { "changed level", 4, "another version of the level" },
        { "stroke moved", 5, "did not reproduce its win" },
        { "trace altered", 5, "did not reproduce its win" },
        { "no agreement yet", 5, "no agreement to the game's terms" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_tampered_or_outdated_replay_ends_with_one_line_and_its_exit_code(string kind, int exitCode, string message)
    {
        var dir = ProcessRun.TempDir();
        var file = Path.Combine(dir, "replay.json");
        var levels = Levels;
        // Parses the shared recording anew on each call, so a case edits its own tree and Save
        // writes it to this test's folder.
        JsonNode Recorded() => JsonNode.Parse(File.ReadAllText(win.Replay))!;
        void Save(JsonNode json) => File.WriteAllText(file, json.ToJsonString());
        switch (kind)
        {
            case "garbage": File.WriteAllText(file, "{\"format\": 1, \"strokes\": [tru"); break;
            // 300,000 spaces before {} are still valid JSON, so the refusal has to come from the
            // size and not from the parser.
            case "oversized": File.WriteAllText(file, new string(' ', 300_000) + "{}"); break;
            case "future format": { var j = Recorded(); j["format"] = 2; Save(j); break; }
            case "point far away": { var j = Recorded(); j["strokes"]![0]!["points"]![0] = 1e9; Save(j); break; }
            // Nothing is written, so the path handed to the game names no file.
            case "missing": break;
            case "level beyond the pack": { var j = Recorded(); j["level"] = 7; Save(j); break; }
            // Here the replay stays as recorded and the level changes: the tables are copied, one
            // value is edited in the copy, and the game is pointed at that folder. If the searched
            // text were gone from the table, Replace would change nothing and the replay would
            // pass, failing the test.
            case "changed level":
            {
                File.Copy(win.Replay, file);
                levels = Path.Combine(dir, "levels");
                Directory.CreateDirectory(levels);
                foreach (var table in Directory.GetFiles(Levels)) File.Copy(table, Path.Combine(levels, Path.GetFileName(table)));
                var main = Path.Combine(levels, "battleData_dog.json");
                File.WriteAllText(main, File.ReadAllText(main).Replace("\"s2\": \"65\"", "\"s2\": \"66\""));
                break;
            }
            case "stroke moved":
            {
                var j = Recorded();
                var points = j["strokes"]![0]!["points"]!.AsArray();
                // Points are a flat list of numbers; starting at 1 in steps of 2 raises every
                // second one by 0.3, which shifts the stroke and keeps its other coordinates.
                for (int i = 1; i < points.Count; i += 2) points[i] = (float)points[i]! + 0.3f;
                Save(j);
                break;
            }
            // The strokes are left alone, so the run itself goes as recorded and the stored trace
            // is what disagrees.
            case "trace altered": { var j = Recorded(); j["trace"] = "0123456789abcdef"; Save(j); break; }
            case "no agreement yet": File.Copy(win.Replay, file); break;
        }

        var run = Replay(file, levels, agreed: kind != "no agreement yet");
        Assert.Equal(exitCode, run.Code);
        // TrimEnd comes first, since a closing line break would make the last piece empty. Earlier
        // stderr lines are not checked.
        var last = run.Stderr.TrimEnd().Split('\n')[^1];
        Assert.StartsWith("beeproof: ", last);
        Assert.Contains(message, last);
    }

    /// <summary>
    /// Plays level 1 with a fixed seed and clock, so that two runs differ by their script alone and
    /// their dumps can be compared.
    /// </summary>
    private static JsonElement Play(string dataDir, string script)
    {
        var file = Path.Combine(dataDir, "script.txt");
        File.WriteAllText(file, script);
        var dump = Path.Combine(dataDir, "dump.json");
        var (code, _, stderr) = ProcessRun.Run("--headless", "--data-dir", dataDir, "--levels", Levels, "--seed", "5", "--play", "0:1",
            "--now", "2026-12-23T10:00:00", "--script", file, "--dump", dump);
        Assert.True(code == 0, stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // Clone detaches the element from the document, which is disposed on return.
        return doc.RootElement.Clone();
    }

    private static double Alpha(JsonElement dump, string screen) => dump.GetProperty("screens").GetProperty(screen).GetProperty("alpha").GetDouble();

    /// <summary>The player's data without the energy timer, which runs on with time.</summary>
    private static string Progress(JsonElement dump)
    {
        // A JsonElement is read-only, so the data is parsed again into a tree from which a
        // property can be removed. The result is compared as text, so property order counts too.
        var data = JsonNode.Parse(dump.GetProperty("data").GetRawText())!.AsObject();
        data.Remove("powerTime");
        return data.ToJsonString();
    }

    /// <summary>
    /// Each watching run is paired with a plain one whose waits add up to the same time after the
    /// win: 12 seconds is also 3 + 9 and 1 + 11, and with sharing 6 is 1 + 3 + 2. Keep these sums
    /// equal when changing a script, or the progress may differ for reasons of time.
    /// </summary>
    [Fact]
    public void Watching_from_the_win_screen_and_the_level_select_pays_and_records_nothing_and_leads_back()
    {
        string won = $"wait 1\n{Dome}\nwait 10\n";
        var plain = Play(ProcessRun.TempDir(), won + "wait 12\n");
        // From the win screen, left by the back key while the bees fly.
        var left = Play(ProcessRun.TempDir(), won + "tap win2UI/watchReplay\nwait 3\nback\nwait 9\n");
        // From the level select, watched to its end.
        var watched = Play(ProcessRun.TempDir(), won + "tap win2UI/backCheckUI\nwait 1\ntap check2UI/level0_1/watchReplay\nwait 11\n");

        // From the win screen with sharing, which has moved the level on by the time it shows.
        var sharePlain = Play(ProcessRun.TempDir(), won + "show winUI\nwait 6\n");
        var shared = Play(ProcessRun.TempDir(), won + "show winUI\nwait 1\ntap winUI/watchReplay\nwait 3\nback\nwait 2\n");

        Assert.Equal(Progress(sharePlain), Progress(shared));
        Assert.Equal(1, Alpha(shared, "winUI"));
        // With winUI the current level is already 2, while the win2UI runs below stay at 1;
        // watching must leave either as it was.
        Assert.Equal(2, shared.GetProperty("battle").GetProperty("theCheck").GetInt32());
        Assert.Equal(Progress(plain), Progress(left));
        Assert.Equal(Progress(plain), Progress(watched));
        Assert.Equal(1, Alpha(left, "win2UI"));
        Assert.Equal(0, Alpha(left, "replayUI"));
        Assert.Equal(1, Alpha(watched, "check2UI"));
        Assert.Equal(0, Alpha(watched, "replayUI"));
        foreach (var run in new[] { left, watched })
        {
            // The replay must not leave a battle running behind the screen it returns to.
            Assert.False(run.GetProperty("battle").GetProperty("gameIng").GetBoolean());
            Assert.Equal(1, run.GetProperty("battle").GetProperty("theCheck").GetInt32());
        }
    }
}
