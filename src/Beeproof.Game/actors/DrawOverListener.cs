using Beeproof.Game.Core;

namespace Beeproof.Game.Actors;

/// <summary>
/// One prop's listener on the end of drawing: added when the prop is created, removed when it is destroyed.
/// Removal tolerates a listener table that was cleared in between (a new game in the same process).
/// </summary>
internal sealed class DrawOverListener
{
    private readonly CallBack callBack;
    private bool added;

    public DrawOverListener(CallBack callBack) => this.callBack = callBack;

    public void Add()
    {
        if (added) return;
        EventCenter.AddListener(EventType.DrawOver, callBack);
        added = true;
    }

    public void Remove()
    {
        if (!added) return;
        added = false;
        if (EventCenter.Registered.Contains(EventType.DrawOver)) EventCenter.RemoveListener(EventType.DrawOver, callBack);
    }
}
