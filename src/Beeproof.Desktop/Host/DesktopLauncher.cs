using Beeproof.Game.Content.Art;

namespace Beeproof.Desktop.Host;

/// <summary>
/// Makes a launcher for the installed game, where the system has a form for one. On Linux that is a desktop
/// entry, "beeproof.desktop", with the game's icon installed beside the user's other icons (hicolor, every size
/// of <see cref="AppIcon.Sizes"/>): in the applications menu ($XDG_DATA_HOME/applications) and, when the user has
/// a desktop folder, on the desktop too, marked trusted to run. It starts the game this process runs from: the
/// executable of a published build, or the runtime with the game's assembly.
/// </summary>
public static class DesktopLauncher
{
    public const string EntryName = "beeproof.desktop";

    /// <summary>What became of a request: where the launcher is, or why none could be made.</summary>
    public sealed record Result(bool Added, string Message, string? Entry = null);

    public static Result Create()
    {
        if (!OperatingSystem.IsLinux()) return new Result(false, "A desktop launcher can be made on Linux only; on this system pin the game from its folder");
        var home = Environment.GetEnvironmentVariable("HOME");
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data)) data = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share");
        if (data == null) return new Result(false, "No launcher made: neither HOME nor XDG_DATA_HOME is set");
        try
        {
            var icon = InstallIcons(Path.Combine(data, "icons", "hicolor"));
            var text = Entry(Command(), icon);
            var entry = Write(Path.Combine(data, "applications"), text);
            if (DesktopFolder(home) is { } desktop) Write(desktop, text);
            return new Result(true, "Beeproof was added to your applications menu and desktop", entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Result(false, $"No launcher made: {e.Message}");
        }
    }

    /// <summary>The desktop entry's text (the Exec line's arguments quoted as the entry format asks).</summary>
    public static string Entry(IReadOnlyList<string> command, string icon) => string.Join('\n',
        "[Desktop Entry]",
        "Type=Application",
        "Name=Beeproof",
        "Comment=Draw one line and keep the dog safe from the bees",
        "Comment[zh_CN]=画一条线，保护小狗不被蜜蜂蜇",
        "Exec=" + string.Join(' ', command.Select(Quote)),
        "Icon=" + icon,
        "Terminal=false",
        "Categories=Game;LogicGame;",
        "StartupWMClass=Beeproof",
        "");

    /// <summary>What starts this game: the published executable, or the runtime with the game's assembly.</summary>
    private static IReadOnlyList<string> Command()
    {
        var process = Environment.ProcessPath ?? throw new IOException("the game's own executable is not known");
        var assembly = typeof(DesktopLauncher).Assembly.Location;
        bool apphost = Path.GetFileNameWithoutExtension(process).Equals(Path.GetFileNameWithoutExtension(assembly), StringComparison.OrdinalIgnoreCase);
        return apphost || string.IsNullOrEmpty(assembly) ? [process] : [process, assembly];
    }

    private static string Quote(string arg)
    {
        if (arg.All(c => char.IsLetterOrDigit(c) || "/._-+".Contains(c))) return arg;
        var escaped = arg.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("`", "\\`").Replace("$", "\\$");
        return "\"" + escaped.Replace("%", "%%") + "\"";
    }

    /// <summary>Writes the icon at every size; returns the largest one's path for the entry.</summary>
    private static string InstallIcons(string hicolor)
    {
        string largest = "";
        foreach (var size in AppIcon.Sizes)
        {
            var folder = Path.Combine(hicolor, $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            largest = Path.Combine(folder, "beeproof.png");
            AppIcon.WritePng(largest, size);
        }
        return largest;
    }

    private static string Write(string folder, string text)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, EntryName);
        File.WriteAllText(file, text);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        return file;
    }

    /// <summary>The user's desktop folder when there is one: $XDG_DESKTOP_DIR, else ~/Desktop if it exists.</summary>
    private static string? DesktopFolder(string? home)
    {
        var named = Environment.GetEnvironmentVariable("XDG_DESKTOP_DIR");
        if (!string.IsNullOrEmpty(named) && Directory.Exists(named)) return named;
        if (string.IsNullOrEmpty(home)) return null;
        var desktop = Path.Combine(home, "Desktop");
        return Directory.Exists(desktop) ? desktop : null;
    }
}
