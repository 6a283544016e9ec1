using System.Numerics;
using Beeproof.Engine;

namespace Beeproof.Game.Actors;

/// <summary>
/// A rain cloud. Once the battle starts it drops a rain drop every 0.2 s between 0.2 and 1.8 units right of
/// its origin, for as long as it exists (also after the level is decided). Its sequence carries the id
/// "dropRain", shared by every cloud: destroying any cloud (the level being cleared) stops all rain.
/// </summary>
public sealed class cloudControl : Component
{
    public const float DropSeconds = 0.2f;

    /// <summary>The rain drop; its object carries a <see cref="rainDropControl"/>.</summary>
    public Template? RanDrop;

    public void DropRain()
    {
        Runtime.Tweens.Sequence(Node).SetId(ActorIds.DropRain).AppendInterval(DropSeconds).AppendCallback(() =>
        {
            if (IsDestroyed || Node.IsDestroyPending) return;
            setRainDrop();
            DropRain();
        });
    }

    public void setRainDrop()
    {
        var frame = BattleLink.Manager?.checkFrame;
        if (RanDrop == null || frame == null) return;
        var pos = Node.Position;
        RanDrop.Instantiate(frame, new Vector2(pos.X + Runtime.Random.Range(0.2f, 1.8f), pos.Y));
    }

    protected override void OnDestroy() => Node.Runtime?.Tweens.Kill(ActorIds.DropRain);
}
