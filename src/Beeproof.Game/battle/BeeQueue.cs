using Beeproof.Engine;
using Beeproof.Engine.Tweening;

namespace Beeproof.Game.Battle;

/// <summary>
/// Lets out the bees of a battle's hives one after another: the bee at place n of a hive's queue comes
/// <see cref="Spacing"/> × n seconds after the release, unless drawing is open again by then. Sits on the battle
/// manager's node and makes the bees through it.
/// </summary>
public sealed class BeeQueue : Component
{
    public const float Spacing = 0.3f;

    private BattleManager Battle => battle ??= Node.GetComponent<BattleManager>() ?? throw new InvalidOperationException("a bee queue sits beside a battle manager");
    private BattleManager? battle;

    // Bees wait their turn in every battle: the wait of each place in a hive's queue is built once and replayed,
    // in the order fresh ones would be made, so they keep their timing and order and make no garbage.
    private readonly List<List<Wait>> waits = new();

    /// <summary>Releases the bees of every hive in <paramref name="hives"/>, or of <paramref name="hive"/> only.</summary>
    public void Release(IReadOnlyList<hivData> hives, Node? hive)
    {
        foreach (var record in hives)
        {
            if (hive != null && record.hiv != hive) continue;
            Release(record, true, record.bigBee);
            Release(record, false, record.smallBee);
        }
    }

    private void Release(hivData record, bool isBig, int count)
    {
        for (int j = 0; j < count; j++) Runtime.Tweens.Replay(Free(j).Prepare(isBig, record.hiv));
    }

    /// <summary>A wait for the <paramref name="place"/>-th bee of a hive that is not running (nor finishing this frame).</summary>
    private Wait Free(int place)
    {
        while (waits.Count <= place) waits.Add(new List<Wait>());
        var list = waits[place];
        foreach (var w in list)
            if (w.IsFree) return w;
        var made = new Wait(this, place);
        list.Add(made);
        return made;
    }

    /// <summary>One bee's turn: <see cref="Spacing"/> seconds per place in the queue, then the bee, unless drawing is open again.</summary>
    private sealed class Wait
    {
        private readonly BeeQueue queue;
        private readonly int index;
        private readonly Sequence wait;
        private bool isBig;
        private Node? hive;
        private long firedInFrame = -1;

        public Wait(BeeQueue queue, int index)
        {
            this.queue = queue;
            this.index = index;
            wait = queue.Runtime.Tweens.Sequence(queue.Node).AppendInterval(index * Spacing).AppendCallback(Fire);
        }

        /// <summary>
        /// Not waiting, and not done in this very frame: the runner drops a finished wait at the end of its pass, and
        /// one replayed before that would restart where it stands instead of joining the end as a fresh one does.
        /// </summary>
        public bool IsFree => !wait.IsActive && firedInFrame < queue.Runtime.FrameCount;

        public Sequence Prepare(bool big, Node? from)
        {
            isBig = big;
            hive = from;
            return wait;
        }

        private void Fire()
        {
            firedInFrame = queue.Runtime.FrameCount;
            if (!queue.Battle.canDrow) queue.Battle.setBee(isBig, hive, index);
        }
    }
}
