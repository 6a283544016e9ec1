using System.Security.Cryptography;
using System.Text;
using Beeproof.Engine.Services;
using SkiaSharp;

namespace Beeproof.Game.Content.Art.Levels;

/// <summary>
/// Level pictures kept on disk as PNG files, so a start after the first paints them from file instead of
/// building and painting each level. A picture's file is named by a hash of everything it is painted from
/// (the level's rows, the stroke, the kind and size), inside a folder named by the art's version (the game's
/// and the engine's build identities and the graphics library's version): a changed level gets a new name,
/// changed code a new folder, and the folders of other versions are removed when the first picture of this
/// one is stored. A file that does not decode whole at the expected size is painted again and replaced.
/// Files are written to a temporary name and renamed, so a crash never leaves half a picture.
/// Disk trouble is logged once and the pictures are then painted without the cache.
/// </summary>
public sealed class LevelPictureCache
{
    private readonly string root;
    private readonly GameLog log;
    private bool swept;
    private bool failed;

    public LevelPictureCache(string root, GameLog log)
    {
        this.root = root;
        this.log = log;
    }

    // Named on first use, so that start-up does not pay for the hashing.
    /// <summary>Where this art version's pictures are kept.</summary>
    public string Folder => Path.Combine(root, ArtVersion);

    /// <summary>Changes whenever the code that draws the pictures may have changed (deterministic build identities).</summary>
    public static string ArtVersion => artVersion.Value;

    private static readonly Lazy<string> artVersion = new(() => Hash(
        typeof(LevelPictureCache).Assembly.ManifestModule.ModuleVersionId.ToString(),
        typeof(Engine.Rendering.Sprite).Assembly.ManifestModule.ModuleVersionId.ToString(),
        typeof(SKCanvas).Assembly.GetName().Version?.ToString() ?? "")[..16]);

    /// <summary>The file name (without folder) of a picture painted from <paramref name="parts"/>.</summary>
    public static string Key(params string[] parts) => Hash(parts)[..32] + ".png";

    /// <summary>A level picture is some tens of kilobytes; a file far larger is not one of them.</summary>
    private const long MaxBytes = 16L << 20;

    /// <summary>The stored picture, or null when there is none or it is broken.</summary>
    public SKBitmap? Load(string key, int width, int height)
    {
        var path = Path.Combine(Folder, key);
        if (failed || !RegularFile.Occupied(path)) return null;
        // Only a plain file is decoded: a pipe would block the painting.
        if (RegularFile.Problem(path, MaxBytes) != null) return Broken(path);
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec == null || codec.Info.Width != width || codec.Info.Height != height) return Broken(path);
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success) return bitmap;
            bitmap.Dispose();
            return Broken(path);
        }
        catch (IOException e)
        {
            Fail(e);
            return null;
        }
    }

    public void Store(string key, SKBitmap bitmap)
    {
        if (failed) return;
        try
        {
            Directory.CreateDirectory(Folder);
            if (!swept) Sweep();
            var path = Path.Combine(Folder, key);
            using var pixmap = bitmap.PeekPixels();
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 3))
                             ?? throw new IOException("the picture does not encode as PNG");
            // Pictures are painted on several threads at once: each writes through a temporary file of its own.
            AtomicFile.Write(path, data.AsSpan(), tag: Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>Deletes a stored picture (of a level that is gone); nothing when there is none.</summary>
    public void Remove(string key)
    {
        try
        {
            File.Delete(Path.Combine(Folder, key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"level picture {key} could not be removed ({e.Message})");
        }
    }

    private SKBitmap? Broken(string path)
    {
        log.Warn($"level picture {Path.GetFileName(path)} in the cache is broken; painting it again");
        return null;
    }

    /// <summary>Removes the pictures of other art versions.</summary>
    private void Sweep()
    {
        swept = true;
        foreach (var other in Directory.EnumerateDirectories(root))
            if (!string.Equals(Path.GetFullPath(other), Path.GetFullPath(Folder), StringComparison.Ordinal))
                Directory.Delete(other, recursive: true);
    }

    private void Fail(Exception e)
    {
        failed = true;
        log.Warn($"level picture cache {root} is not usable ({e.Message}); painting the pictures without it");
    }

    private static string Hash(params string[] parts)
    {
        var text = string.Join("\n", parts);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();
    }
}
