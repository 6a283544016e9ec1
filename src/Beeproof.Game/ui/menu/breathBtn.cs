using Beeproof.Engine;
using Beeproof.Engine.Tweening;

namespace Beeproof.Game.UI.Menu;

/// <summary>A button to be noticed breathes for ever: up to 1.1 in 0.2 s, back to 1 in 0.2 s, a 0.1 s rest.</summary>
public sealed class breathBtn : Component
{
    protected override void Start() =>
        Runtime.Tweens.Sequence(Node).Append(Node.DoScale(1.1f, 0.2)).Append(Node.DoScale(1f, 0.2)).AppendInterval(0.1).SetLoops(-1);
}
