/*
 * Turns the text of an input script into a list of typed commands, which ScriptRunner later plays
 * frame by frame. Parsing goes line by line: the comment is cut off, the rest is split at white
 * space, and the first word together with the word count picks the record to build. Numbers are
 * checked here, while node paths stay plain text and are looked up only when their command runs.
 * The first bad line ends the parse with a ScriptSyntaxException, so a caller gets the whole list
 * or none of it.
 */
using Beeproof.Engine.Input;
using Beeproof.Engine.Services;
using System.Globalization;
using System.Numerics;
using Beeproof.Desktop.Host;

namespace Beeproof.Desktop.Automation;

/// <summary>One parsed line of an input script.</summary>
public abstract record ScriptCommand(int Line)
{
    /// <summary>
    /// The runner rounds the time to whole frames of 1/60 s, so 0.5 gives 30 frames and 0 gives
    /// none.
    /// </summary>
    public sealed record Wait(int Line, double Seconds) : ScriptCommand(Line);
    public sealed record Tap(int Line, string Path) : ScriptCommand(Line);
    /// <summary>
    /// World units are kept as written, because the runner converts them through the camera of the
    /// moment the command runs.
    /// </summary>
    public sealed record Press(int Line, Vector2 World) : ScriptCommand(Line);
    public sealed record Move(int Line, Vector2 World) : ScriptCommand(Line);
    /// <summary>
    /// Carries no position: the runner lifts the pointer at the last screen point it used.
    /// </summary>
    public sealed record Release(int Line) : ScriptCommand(Line);
    public sealed record Draw(int Line, IReadOnlyList<Vector2> Points, double Seconds) : ScriptCommand(Line);
    /// <summary>
    /// Takes no frame of its own; it only sets how the next simulated video ends.
    /// </summary>
    public sealed record Video(int Line, VideoEnding Ending) : ScriptCommand(Line);
    /// <summary>Opens a screen through its own show operation ("show loseUI" runs <c>showLoseUI</c>).</summary>
    public sealed record Show(int Line, string Path) : ScriptCommand(Line);
    /// <summary>The back key (Escape), pressed for one frame.</summary>
    public sealed record Back(int Line) : ScriptCommand(Line);
    /// <summary>An editing shortcut (<c>key undo|redo|delete</c>: Ctrl+Z, Ctrl+Y, Delete), pressed for one frame.</summary>
    public sealed record Key(int Line, EditKey Edit) : ScriptCommand(Line);
    public sealed record Quit(int Line) : ScriptCommand(Line);
    /// <summary>Writes the state dump to a file now, as <c>--dump</c> does at exit.</summary>
    public sealed record Dump(int Line, string File) : ScriptCommand(Line);
}

/// <summary>A script line that cannot be run: exit code 2, the message names the file and line.</summary>
public sealed class ScriptSyntaxException(string message) : Exception(message);

/// <summary>Reads input scripts: one command per line, "#" starts a comment.</summary>
public static class ScriptParser
{
    public const double DefaultDrawSeconds = 0.5;

    /// <summary>A script is lines of text; a file far longer is not one.</summary>
    public const int MaxBytes = 16 << 20;

    public static List<ScriptCommand> ParseFile(string file)
    {
        string text;
        try
        {
            // Failures to read become the same exception as a bad line, so a caller has one type
            // to handle.
            text = RegularFile.ReadAllText(file, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptSyntaxException($"script {file}: cannot be read ({e.Message})");
        }
        return Parse(text, file);
    }

    public static List<ScriptCommand> Parse(string text, string name)
    {
        var commands = new List<ScriptCommand>();
        // Lines may end the Unix, the Windows or the old Mac way.
        var lines = text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        for (int i = 0; i < lines.Length; i++)
        {
            // Counted from 1, blank and comment lines included, so messages match what an editor
            // shows.
            int lineNo = i + 1;
            var line = lines[i];
            // A "#" cuts the line wherever it stands, even inside a word, so a path or file name
            // cannot contain one.
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var t = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (t.Length == 0) continue;
            // Quotes the untouched line, with its comment, rather than the cut one.
            ScriptSyntaxException Bad(string why) => new($"script {name} line {lineNo}: {why}: {ShownText.Of(lines[i].Trim())}");
            // A known word whose guard fails falls through to the "wrong arguments" arm. "draw" is
            // missing there because it has no guard and reports its own mistakes; a new guarded
            // command must be added to that list, or its misuse is called unknown.
            commands.Add(t[0] switch
            {
                "wait" when t.Length == 2 => new ScriptCommand.Wait(lineNo, Seconds(t[1]) ?? throw Bad("wait needs seconds")),
                "tap" when t.Length == 2 => new ScriptCommand.Tap(lineNo, t[1]),
                "press" when t.Length == 3 => new ScriptCommand.Press(lineNo, Point(t[1], t[2]) ?? throw Bad("press needs X Y")),
                "move" when t.Length == 3 => new ScriptCommand.Move(lineNo, Point(t[1], t[2]) ?? throw Bad("move needs X Y")),
                "release" when t.Length == 1 => new ScriptCommand.Release(lineNo),
                "draw" => ParseDraw(lineNo, t, Bad),
                "video" when t.Length == 2 && t[1] is "finish" or "close" =>
                    new ScriptCommand.Video(lineNo, t[1] == "finish" ? VideoEnding.Finish : VideoEnding.Close),
                "show" when t.Length == 2 => new ScriptCommand.Show(lineNo, t[1]),
                "back" when t.Length == 1 => new ScriptCommand.Back(lineNo),
                "key" when t.Length == 2 && t[1] is "undo" or "redo" or "delete" =>
                    new ScriptCommand.Key(lineNo, t[1] switch { "undo" => EditKey.Undo, "redo" => EditKey.Redo, _ => EditKey.Delete }),
                "quit" when t.Length == 1 => new ScriptCommand.Quit(lineNo),
                "dump" when t.Length == 2 => new ScriptCommand.Dump(lineNo, t[1]),
                "wait" or "tap" or "press" or "move" or "release" or "video" or "show" or "back" or "key" or "quit" or "dump" =>
                    throw Bad($"wrong arguments for {t[0]}"),
                _ => throw Bad($"unknown command '{t[0]}'"),
            });
        }
        return commands;
    }

    private static ScriptCommand ParseDraw(int lineNo, string[] t, Func<string, ScriptSyntaxException> bad)
    {
        int end = t.Length;
        double seconds = DefaultDrawSeconds;
        // With "draw 0,0 1,2 over 0.3" there are five words, so seconds is 0.3, end is 3 and words
        // 1 and 2 are the points. "draw over 2" leaves end at 1 and fails below for having no
        // point.
        if (t.Length >= 3 && t[^2] == "over")
        {
            seconds = Seconds(t[^1]) ?? throw bad("draw ... over needs seconds");
            end = t.Length - 2;
        }
        var points = new List<Vector2>();
        for (int i = 1; i < end; i++)
        {
            var xy = t[i].Split(',');
            var p = xy.Length == 2 ? Point(xy[0], xy[1]) : null;
            points.Add(p ?? throw bad($"draw needs points X,Y, got '{t[i]}'"));
        }
        if (points.Count < 1) throw bad("draw needs at least one point");
        return new ScriptCommand.Draw(lineNo, points, seconds);
    }

    /// <summary>
    /// Null for anything but a finite number of zero or more; NaN fails the comparison with 0. The
    /// invariant culture keeps "." as the decimal sign on every machine.
    /// </summary>
    private static double? Seconds(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && double.IsFinite(v) ? v : null;

    /// <summary>
    /// Both coordinates must be finite, negative ones included, or the result is null and the
    /// caller words the error.
    /// </summary>
    private static Vector2? Point(string x, string y) =>
        float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var fx) && float.IsFinite(fx)
        && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var fy) && float.IsFinite(fy)
            ? new Vector2(fx, fy) : null;
}
