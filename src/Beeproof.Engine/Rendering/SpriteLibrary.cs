namespace Beeproof.Engine.Rendering;

/// <summary>Every sprite of the game by name. Content registers its art here at start-up; the window host
/// rasterises it into the atlas before the first frame it draws, except the sprites marked
/// <see cref="Sprite.PackOnDemand"/>, which it packs the first time they are drawn.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public event Action<Sprite>? Added;

    /// <summary>Whoever paints the pictures for the screen (the window's atlas); null in headless runs, which paint nothing.</summary>
    public ISpritePainter? Painter { get; set; }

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
