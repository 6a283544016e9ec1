using System.Text;

namespace Beeproof.Game.Core;

/// <summary>
/// Writes a table file (a converted level table into Data/Json of the raw assets, a user level table or its
/// solutions into the data folder) as NAME inside its folder and nowhere else: the folder and its parent must be
/// real folders, the file must not be a link, and the text goes to a new temporary file beside it that is then
/// renamed over the old file, so no write ever follows a link out of the folder and an interrupted write leaves
/// the previous file whole.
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

        var tmp = Path.Combine(folder, $".{fileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(json));
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    private static void RefuseLink(string? path)
    {
        if (path == null) return;
        var link = Directory.Exists(path) ? new DirectoryInfo(path).LinkTarget : new FileInfo(path).LinkTarget;
        if (link != null)
            throw new IOException($"{path} is a link (to {link}); tables are written only as real files inside their folder");
    }
}
