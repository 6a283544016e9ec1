/*
 * Each extension method hands the tween runner a getter, a setter, an end value and a duration, so
 * the animated value is read and written through the component's own property. The runner comes
 * from the runtime of the component's node, so the node must be in a scene before any of these is
 * called.
 */
using System.Numerics;
using Beeproof.Engine.Tweening;

namespace Beeproof.Engine.UI;

/// <summary>Tweens of UI values (anchored position, size, opacity, fill); each is owned by the node it changes.</summary>
public static class UiTweens
{
    /// <summary>
    /// Throws rather than returning null, so a tween asked for too early fails at the call.
    /// </summary>
    private static TweenRunner Runner(Component c) =>
        c.Node.Runtime?.Tweens ?? throw new InvalidOperationException($"'{c.Node.Name}' is not in a scene; tweens need a running scene.");

    public static Tween DoAnchorPos(this RectTransform rt, Vector2 end, double duration) =>
        Runner(rt).To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration, rt.Node);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so a DoAnchorPosY tween can run on the
    /// same rect without either undoing the other.
    /// </summary>
    public static Tween DoAnchorPosX(this RectTransform rt, float x, double duration) =>
        Runner(rt).To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, x, duration, rt.Node);

    public static Tween DoAnchorPosY(this RectTransform rt, float y, double duration) =>
        Runner(rt).To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, y, duration, rt.Node);

    public static Tween DoSizeDelta(this RectTransform rt, Vector2 end, double duration) =>
        Runner(rt).To(() => rt.SizeDelta, v => rt.SizeDelta = v, end, duration, rt.Node);

    public static Tween DoFade(this FadeGroup group, float alpha, double duration) =>
        Runner(group).To(() => group.Alpha, v => group.Alpha = v, alpha, duration, group.Node);

    /// <summary>Fades the graphic's own colour alpha.</summary>
    public static Tween DoFade(this Graphic graphic, float alpha, double duration) =>
        Runner(graphic).To(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), alpha, duration, graphic.Node);

    public static Tween DoFillAmount(this Image image, float amount, double duration) =>
        Runner(image).To(() => image.FillAmount, v => image.FillAmount = v, amount, duration, image.Node);
}
