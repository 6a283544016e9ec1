using Beeproof.Engine;
using Beeproof.Engine.Tweening;

namespace Beeproof.Game.Actors;

/// <summary>
/// A saw whose blade (child 0) turns steadily at half a turn per second, counter-clockwise, once drawing
/// ends. Its loop carries the id "run", shared with fists and bubble guns.
/// </summary>
public sealed class saw_25 : Component
{
    private readonly DrawOverListener drawOver;

    public saw_25() => drawOver = new DrawOverListener(run);

    protected override void Awake() => drawOver.Add();

    public void run()
    {
        if (Node.ChildCount == 0) return;
        var blade = Node.GetChild(0);
        var tweens = Runtime.Tweens;
        // Each half-turn starts from the blade's angle within one turn, so the second loop starts at 0, not 360.
        Tween HalfTurn(float to) =>
            tweens.To(() => blade.LocalRotation % 360f, v => blade.LocalRotation = v, to, 1, blade).SetEase(Ease.Linear);
        tweens.Sequence(Node).SetId(ActorIds.Run)
            .Append(HalfTurn(180))
            .Append(HalfTurn(360))
            .SetLoops(-1);
    }

    protected override void OnDestroy()
    {
        drawOver.Remove();
        Node.Runtime?.Tweens.Kill(ActorIds.Run);
    }
}
