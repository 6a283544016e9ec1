using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Tweening;

namespace Beeproof.Game.Actors;

/// <summary>
/// A rain cloud. Once the battle starts it drops a rain drop every 0.2 s between 0.2 and 1.8 units right of
/// its origin, for as long as it exists (also after the level is decided). Its sequence carries the id
/// "dropRain", shared by every cloud: destroying any cloud (the level being cleared) stops all rain. Spent drops
/// come back to the cloud and fall again, so a rain that lasts makes no garbage.
/// </summary>
public sealed class cloudControl : Component
{
    public const float DropSeconds = 0.2f;

    /// <summary>The rain drop; its object carries a <see cref="rainDropControl"/>.</summary>
    public Template? RanDrop;

    private readonly Stack<rainDropControl> spentDrops = new();

    /// <summary>Starts the rain: one endless sequence of a pause and a drop.</summary>
    public void DropRain()
    {
        Runtime.Tweens.Sequence(Node).SetId(ActorIds.DropRain).AppendInterval(DropSeconds).AppendCallback(setRainDrop).SetLoops(-1);
    }

    public void setRainDrop()
    {
        var frame = BattleLink.Manager?.checkFrame;
        if (RanDrop == null || frame == null) return;
        var pos = Node.Position;
        var at = new Vector2(pos.X + Runtime.Random.Range(0.2f, 1.8f), pos.Y);
        while (spentDrops.TryPop(out var drop))
        {
            if (drop.IsDestroyed || drop.Node.IsDestroyPending) continue;
            drop.fallAgain(at);
            return;
        }
        var fresh = RanDrop.Instantiate(frame, at).GetComponent<rainDropControl>();
        if (fresh != null) fresh.cloud = this;
    }

    /// <summary>Takes back a drop that is spent, to let it fall again; false once the cloud is on its way out.</summary>
    internal bool takeBack(rainDropControl drop)
    {
        if (IsDestroyed || Node.IsDestroyPending) return false;
        spentDrops.Push(drop);
        return true;
    }

    protected override void OnDestroy() => Node.Runtime?.Tweens.Kill(ActorIds.DropRain);
}
