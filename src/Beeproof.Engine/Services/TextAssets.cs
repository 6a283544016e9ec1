namespace Beeproof.Engine.Services;

/// <summary>Text files shipped in the content folder beside the executable, looked up by relative path.</summary>
public sealed class TextAssets
{
    public TextAssets(string root)
    {
        Root = root;
    }

    public string Root { get; }

    public string FullPath(string relativePath) => Path.Combine(Root, relativePath);

    public bool Exists(string relativePath) => File.Exists(FullPath(relativePath));

    /// <summary>Reads a text asset; throws <see cref="FileNotFoundException"/> naming the path when missing.</summary>
    public string Load(string relativePath)
    {
        var path = FullPath(relativePath);
        if (!File.Exists(path)) throw new FileNotFoundException($"Text asset not found: {path}", path);
        return File.ReadAllText(path);
    }
}
