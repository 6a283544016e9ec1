using System.Text;
using Beeproof.Engine.Services;

namespace Beeproof.Game.Core;

/// <summary>
/// Writes a table file (a converted level table into Data/Json of the raw assets, a user level table or its
/// solutions into the data folder) as NAME inside its folder and nowhere else: the folder and its parent must be
/// real folders, the file must not be a link, and the text is written as <see cref="AtomicFile"/> writes, so no
/// write ever follows a link out of the folder and an interrupted write leaves the previous file whole.
/// </summary>
public static class TableFileWriter
{
    /// <exception cref="IOException">A link where a folder or the table should be, or the file system failed.</exception>
    public static void Write(string jsonFolder, string fileName, string json)
    {
        var folder = Path.GetFullPath(jsonFolder);
        var target = Path.GetFullPath(Path.Combine(folder, fileName));
        if (Path.GetDirectoryName(target) != folder.TrimEnd(Path.DirectorySeparatorChar))
            throw new IOException($"{target} is not inside {folder}");
        RefuseLink(Path.GetDirectoryName(folder));
        RefuseLink(folder);
        Directory.CreateDirectory(folder);
        RefuseLink(target);

        AtomicFile.Write(target, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(json));
    }

    private static void RefuseLink(string? path)
    {
        if (path == null) return;
        var link = Directory.Exists(path) ? new DirectoryInfo(path).LinkTarget : new FileInfo(path).LinkTarget;
        if (link != null)
            throw new IOException($"{path} is a link (to {link}); tables are written only as real files inside their folder");
    }
}
