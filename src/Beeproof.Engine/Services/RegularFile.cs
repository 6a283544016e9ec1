using System.Runtime.InteropServices;
using System.Text;

namespace Beeproof.Engine.Services;

/// <summary>
/// Looks at what sits at a path before it is opened, so the game only ever opens plain files: a folder, a
/// link to nothing, a link loop, a pipe (opening one blocks until someone writes to it), a device (it never
/// ends) or a file too long for what it should hold is reported instead. Links to plain files are followed.
/// </summary>
public static class RegularFile
{
    /// <summary>Whether anything at all (file, folder, link, pipe) sits at <paramref name="path"/>.</summary>
    public static bool Occupied(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// What is wrong with reading <paramref name="path"/> as a file of at most <paramref name="maxBytes"/>, or
    /// null when it is one (an empty file is one). Nothing there at all is null too: see <see cref="Occupied"/>.
    /// </summary>
    public static string? Problem(string path, long maxBytes)
    {
        if (!Occupied(path)) return null;
        if (Directory.Exists(path)) return "it is a folder";
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            FileSystemInfo? target;
            try
            {
                target = info.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (IOException)
            {
                return $"it is a link that leads round in a loop ({info.LinkTarget})";
            }
            if (target is not FileInfo { Exists: true } file) return $"it is a link to nothing ({info.LinkTarget})";
            info = file;
        }
        if (KindOf(info.FullName) is { } kind) return $"it is {kind}, not a file";
        long length = info.Length;
        if (length > maxBytes) return $"it is {length} bytes long, more than such a file can be ({maxBytes})";
        return null;
    }

    /// <summary>The length of the file at <paramref name="path"/> or at the end of its links (one <see cref="Problem"/> found fine).</summary>
    public static long Length(string path)
    {
        var info = new FileInfo(path);
        return (info.LinkTarget != null ? info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info : info).Length;
    }

    /// <summary>The text of a plain file of at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="IOException">The path holds no such file (the message says what it holds), or reading failed.</exception>
    public static string ReadAllText(string path, long maxBytes)
    {
        if (!Occupied(path)) throw new FileNotFoundException($"{path}: no such file", path);
        if (Problem(path, maxBytes) is { } problem) throw new IOException($"{path}: {problem}");
        var bytes = ReadAtMost(path, maxBytes);
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>The first bytes of a file, no more than <paramref name="limit"/> + 1 (so a file that grew shows it).</summary>
    public static byte[] ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        while (buffer.Length <= limit && (n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit + 1 - buffer.Length))) > 0)
            buffer.Write(chunk, 0, n);
        if (buffer.Length > limit) throw new IOException($"{path}: it is more than {limit} bytes long");
        return buffer.ToArray();
    }

    /// <summary>
    /// What <paramref name="path"/> is when it is neither a plain file nor a folder ("a pipe", "a device", "a
    /// socket"), or null. Asked of the system on Linux; elsewhere nothing is reported.
    /// </summary>
    public static string? KindOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var buffer = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
        return type switch
        {
            0x8000 or 0x4000 or 0xA000 => null,
            0x1000 => "a pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => "not a plain file",
        };
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;
    /// <summary>stx_mode in struct statx, the same on every Linux architecture.</summary>
    private const int ModeOffset = 28;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string pathname, int flags, uint mask, [Out] byte[] buffer);
}
