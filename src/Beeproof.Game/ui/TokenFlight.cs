using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Game.UI;

/// <summary>
/// Tokens (coins, energy, keys) bursting out around a point and flying together into a top bar: each is
/// copied from its template, jumps to a random spot near the start in 0.2 s, waits 0.1 s, flies to the target
/// in 0.3 s and is destroyed on arrival.
/// </summary>
public static class TokenFlight
{
    public const int Count = 8;

    /// <summary>The burst scatters tokens up to this far (UI units) from the start on each axis.</summary>
    public const float Spread = 100;

    /// <param name="frame">the parent of the tokens; they start at its pivot.</param>
    /// <param name="target">where they land, a rectangle anywhere on the same canvas.</param>
    public static void Fly(Node frame, Template token, RectTransform target)
    {
        var from = frame.GetComponent<RectTransform>();
        if (from == null) return;
        var end = target.CanvasCentre - Vector2.Transform(Vector2.Zero, from.LocalToCanvas);
        var random = frame.Runtime!.Random;
        for (int i = 0; i < Count; i++)
        {
            var node = token.Instantiate(frame);
            var rt = node.GetComponent<RectTransform>()!;
            rt.AnchoredPosition = Vector2.Zero;
            // Whole steps from -10 to 9, a tenth of the spread apart: the tokens burst out on a coarse grid.
            var burst = new Vector2(random.Range(-10, 10), random.Range(-10, 10)) * (Spread / 10);
            node.Runtime!.Tweens.Sequence(node)
                .Append(rt.DoAnchorPos(burst, 0.2)).AppendInterval(0.1).Append(rt.DoAnchorPos(end, 0.3))
                .AppendCallback(node.Destroy);
        }
    }
}
