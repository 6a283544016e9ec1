using Beeproof.Engine;
using Beeproof.Engine.Rendering;

namespace Beeproof.Game.Content.Templates.Actors;

/// <summary>
/// Keeps a bee's side-view pictures the right way up. The bee turns its up axis to where it flies and its
/// pictures face that way, nose first; heading left that would show the bee belly up, so the pictures are
/// mirrored top to bottom while the bee's up axis leans left.
/// </summary>
public sealed class BeeFacing : Component
{
    private List<SpriteRenderer>? sprites;
    private bool mirrored;

    protected override void Start() => sprites = Node.GetComponentsInChildren<SpriteRenderer>();

    protected override void Update(float dt)
    {
        if (sprites == null) return;
        bool left = Node.Up.X < 0;
        if (left == mirrored) return;
        mirrored = left;
        for (int i = 0; i < sprites.Count; i++) sprites[i].FlipY = left;
    }
}
