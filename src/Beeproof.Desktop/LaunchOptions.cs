using System.Globalization;
using Beeproof.Game.Core;

namespace Beeproof.Desktop;

/// <summary>A command-line mistake: printed as one line, exit code 2.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}

/// <summary>The options of the executable, parsed from its command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public DateTime? Now { get; init; }
    public int? Seed { get; init; }
    public string? LevelsDir { get; init; }
    public (int Pack, int Level)? Play { get; init; }
    /// <summary><c>--edit</c>: open the level editor at start, on a new level or a copy of PACK:LEVEL (pack 3: the player's own).</summary>
    public bool Edit { get; init; }
    public (int Pack, int Level)? EditLevel { get; init; }
    public string? ScriptFile { get; init; }
    public double VideoSeconds { get; init; } = 3;
    public string? DumpFile { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>The window's first client size (window mode); the player may resize it afterwards.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Echo every line of game.log on stderr, not only the warnings.</summary>
    public bool Verbose { get; init; }

    /// <summary>
    /// Hold the game back while its window is in the background also in a run driven by <c>--frames</c>,
    /// <c>--script</c> or <c>--replay</c> (a player's run always is); such runs otherwise play on whatever
    /// window has the focus, so they come out the same on any desktop.
    /// </summary>
    public bool PauseInBackground { get; init; }

    /// <summary>Whether the run is the player's own, not one driven by frames, a script or a replay.</summary>
    public bool Interactive => Frames == null && ScriptFile == null && ReplayFile == null;

    /// <summary>Draw the phone's banner strip when the game asks for it (the desktop has no adverts to show).</summary>
    public bool Banner { get; init; }
    /// <summary>A replay file to play and judge (<c>--replay FILE</c>).</summary>
    public string? ReplayFile { get; init; }
    /// <summary>A level whose kept replay is copied to a file (<c>--export-replay PACK:LEVEL FILE</c>); nothing else runs.</summary>
    public ((int Pack, int Level) Level, string File)? ExportReplay { get; init; }

    /// <summary>Limits of <c>--window</c>: from a tiny window up to a large desktop.</summary>
    public const int MinWindowSide = 100, MaxWindowSide = 8192;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Two values for one option are a mistake in the command, not a choice of the last one.
            if (a.StartsWith("--", StringComparison.Ordinal) && !given.Add(a)) throw new UsageException($"option {a} is given twice");
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0) throw new UsageException($"option {a} needs a value");
                return args[++i];
            }
            o = a switch
            {
                "--data-dir" => o with { DataDir = Value() },
                "--headless" => o with { Headless = true },
                "--frames" => o with { Frames = ParseLong(a, Value(), min: 0) },
                "--now" => o with { Now = ParseNow(Value()) },
                "--seed" => o with { Seed = (int)ParseLong(a, Value(), min: int.MinValue, max: int.MaxValue) },
                "--levels" => o with { LevelsDir = Value() },
                "--play" => o with { Play = ParseLevel(a, Value(), maxPack: 3) },
                "--edit" when i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) =>
                    o with { Edit = true, EditLevel = ParseLevel(a, args[++i], maxPack: 3) },
                "--edit" => o with { Edit = true },
                "--script" => o with { ScriptFile = Value() },
                "--video-seconds" => o with { VideoSeconds = ParseSeconds(a, Value()) },
                "--dump" => o with { DumpFile = Value() },
                "--screenshot" => o with { ScreenshotFile = Value() },
                "--window" => o with { Window = ParseWindow(Value()) },
                "--verbose" => o with { Verbose = true },
                "--banner" => o with { Banner = true },
                "--pause-in-background" => o with { PauseInBackground = true },
                "--replay" => o with { ReplayFile = Value() },
                "--export-replay" => o with { ExportReplay = (ParseLevel(a, Value(), maxPack: 3), Value()) },
                _ => throw new UsageException($"unknown option {a}"),
            };
        }
        return o;
    }

    private static long ParseLong(string option, string value, long min, long max = long.MaxValue)
    {
        if (!long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new UsageException($"option {option} needs a whole number, got '{value}'");
        return n;
    }

    private static double ParseSeconds(string option, string value)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || double.IsNaN(s) || double.IsInfinity(s))
            throw new UsageException($"option {option} needs a number of seconds, got '{value}'");
        return s;
    }

    /// <summary>The years <c>--now</c> accepts.</summary>
    public const int FirstYear = 2000, LastYear = 2200;

    private static DateTime ParseNow(string value)
    {
        string[] formats = { "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-ddTHH:mm", "yyyy-MM-dd" };
        if (!DateTime.TryParseExact(value, formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
            throw new UsageException($"option --now needs a local time like 2026-12-23T10:10:00, got '{value}'");
        // The clock runs on from here through a whole session; years far out lead nowhere but to overflows.
        if (t.Year < FirstYear || t.Year > LastYear)
            throw new UsageException($"option --now needs a time in the years {FirstYear} to {LastYear}, got '{value}'");
        return t;
    }

    private static (int, int) ParseWindow(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return (w, h);
        throw new UsageException(
            $"option --window needs WIDTHxHEIGHT in pixels, each {MinWindowSide} to {MaxWindowSide} (e.g. 540x960), got '{value}'");
    }

    private static (int, int) ParseLevel(string option, string value, int maxPack)
    {
        var parts = value.Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var pack)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && pack >= 0 && pack <= maxPack && level is >= 1 and <= LevelTable.MaxLevels)
            return (pack, level);
        throw new UsageException($"option {option} needs PACK:LEVEL with PACK 0, 1, 2 or 3 (your own levels) and LEVEL from 1 to {LevelTable.MaxLevels}, got '{value}'");
    }

    /// <summary>The user's data folder when --data-dir is not given.</summary>
    public static string DefaultDataDir()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Beeproof");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid and ignored, as the XDG base-directory rules ask.
        var baseDir = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(baseDir, "beeproof");
    }
}
