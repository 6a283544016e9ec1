namespace Beeproof.Engine.Rendering;

/// <summary>Every sprite of the game by name. Content registers its art here at start-up; the window host
/// rasterises the whole library into the atlas before the first frame it draws.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public event Action<Sprite>? Added;

    public IReadOnlyCollection<Sprite> All => sprites.Values;

    public Sprite Add(Sprite sprite)
    {
        sprites[sprite.Name] = sprite;
        Added?.Invoke(sprite);
        return sprite;
    }

    public bool Contains(string name) => sprites.ContainsKey(name);

    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite named '{name}'.");

    public Sprite? Find(string name) => sprites.TryGetValue(name, out var s) ? s : null;
}
