using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Tweening;

namespace Beeproof.Game.Actors;

/// <summary>
/// What a counted sting looks like on the protected head, at once: the head flashes white, shakes, and keeps a
/// red welt where the sting landed. The welts, pooled in the template, ride on the skin in use (so they turn with
/// its animations and vanish with it when the head dies); past the last one the oldest is moved.
/// </summary>
public sealed class StingMarks : Component
{
    public const float FlashAlpha = 0.85f;
    public const float FlashSeconds = 0.25f;
    public const float ShakeDistance = 0.07f;
    /// <summary>Welts sit on the face, no farther from its centre than this.</summary>
    public const float MarkRadius = 0.28f;
    /// <summary>Welts keep this far apart, so stings from one side stay countable.</summary>
    public const float MarkSpacing = 0.2f;

    // Scene values.
    /// <summary>Holds the flash and the welts; moved onto the skin in use.</summary>
    public Node? group;
    public SpriteRenderer? flash;
    public Node[] marks = [];
    /// <summary>The node that shakes: the skin frame, whose rest place is remembered at start.</summary>
    public Node? shaker;

    private int stings;
    // Built at the first sting and replayed after, so stings make no garbage.
    private Sequence? fade, shake;
    private Sequence?[] pops = [];
    private Vector2 shakerRest;

    protected override void Start()
    {
        pops = new Sequence?[marks.Length];
        if (shaker != null) shakerRest = shaker.LocalPosition;
    }

    /// <summary>Puts the flash and the welts on <paramref name="skin"/>, the skin the head wears.</summary>
    public void Attach(Node skin)
    {
        if (group == null) return;
        group.SetParent(skin, worldPositionStays: false);
        group.LocalPosition = Vector2.Zero;
    }

    /// <summary>A sting landed at <paramref name="world"/>: flash, shake and a welt there.</summary>
    public void Sting(Vector2 world)
    {
        if (group == null) return;
        Mark(group.InverseTransformPoint(world));
        Flash();
        Shake();
    }

    private static readonly float[] WeltTilts = [-18f, 24f, -6f, 12f, -27f];

    private void Mark(Vector2 local)
    {
        if (marks.Length == 0) return;
        var mark = marks[stings++ % marks.Length];
        float d = local.Length();
        // A sting from the middle of the head (no contact point) lands on the upper cheek.
        if (d < 0.05f) local = new Vector2(0.2f, 0.15f);
        else if (d > MarkRadius) local *= MarkRadius / d;
        local = AwayFromOthers(mark, local);
        mark.LocalPosition = local;
        // A fixed tilt per sting, never the game's random numbers: those belong to the bees, and a draw here would
        // change how every later bee flies, so a level's outcome would hang on its stings' looks.
        mark.LocalRotation = WeltTilts[stings % WeltTilts.Length];
        mark.LocalScale = Vector2.Zero;
        mark.SetActive(true);
        int i = Array.IndexOf(marks, mark);
        pops[i] ??= Runtime.Tweens.Sequence(mark).Append(mark.DoScale(1.3f, 0.07)).Append(mark.DoScale(1f, 0.1));
        Runtime.Tweens.Replay(pops[i]!);
    }

    /// <summary>Turns a welt about the face's centre, 40° at a time either way, until it clears the ones shown.</summary>
    private Vector2 AwayFromOthers(Node mark, Vector2 local)
    {
        if (!Crowded(mark, local)) return local;
        for (int k = 1; k <= 8; k++)
        {
            float degrees = 40f * ((k + 1) / 2) * (k % 2 == 0 ? -1 : 1);
            var turned = Vector2.Transform(local, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
            if (!Crowded(mark, turned)) return turned;
        }
        return local;
    }

    private bool Crowded(Node mark, Vector2 local)
    {
        foreach (var other in marks)
            if (other != mark && other.ActiveSelf && Vector2.Distance(other.LocalPosition, local) < MarkSpacing) return true;
        return false;
    }

    private void Flash()
    {
        if (flash == null) return;
        var sprite = flash;
        sprite.Color = Rgba.White.WithAlpha(FlashAlpha);
        fade ??= Runtime.Tweens.Sequence(sprite.Node)
            .Append(Runtime.Tweens.To(() => sprite.Color.A, a => sprite.Color = Rgba.White.WithAlpha(a), 0f, FlashSeconds));
        Runtime.Tweens.Replay(fade);
    }

    private void Shake()
    {
        if (shaker == null) return;
        var node = shaker;
        node.LocalPosition = shakerRest;
        var side = new Vector2(ShakeDistance, 0);
        shake ??= Runtime.Tweens.Sequence(node)
            .Append(node.DoLocalMove(shakerRest + side, 0.03))
            .Append(node.DoLocalMove(shakerRest - side, 0.06))
            .Append(node.DoLocalMove(shakerRest + side / 2, 0.05))
            .Append(node.DoLocalMove(shakerRest, 0.04));
        Runtime.Tweens.Replay(shake);
    }
}
