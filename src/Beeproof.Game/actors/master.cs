using Beeproof.Engine;
using Beeproof.Game.Platform;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Actors;

/// <summary>
/// The plain protected character. Every bee contact is a bite with a short vibration; the first bite shows
/// child 0, the third kills. Ground and water hazards kill at once (traps do not). Death shows child 1 and
/// loses the level through the battle manager.
/// </summary>
public sealed class master : Component
{
    /// <summary>When true, bee contacts are not counted.</summary>
    public bool byBite;
    public bool dieh;
    public int bitNum;

    protected override void Start() => bitNum = 0;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Other;
        if (other.Tag == Tags.Bee && !byBite) cryChange();
        if (IsHazard(other)) roleDied();
    }

    protected override void OnTriggerEnter(Collision collision)
    {
        if (IsHazard(collision.Other)) roleDied();
    }

    private static bool IsHazard(Node other) => other.Layer is Layers.Di or Layers.Water;

    public void cryChange()
    {
        Platform_SDK.Instance.VibrateShort();
        bitNum += 1;
        if (bitNum == 1 && Node.ChildCount > 0) Node.GetChild(0).SetActive(true);
        if (bitNum == 3) roleDied();
    }

    public void roleDied()
    {
        if (dieh) return;
        dieh = true;
        if (Node.ChildCount > 1) Node.GetChild(1).SetActive(true);
        BattleLink.Manager?.gameLose();
    }
}
