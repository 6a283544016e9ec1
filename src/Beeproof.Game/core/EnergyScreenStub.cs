using Beeproof.Engine;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Core;

/// <summary>
/// Stands in the game centre's energy-screen slot until the real screen exists: it keeps the continuations the
/// energy gate hands over and logs that the screen would open. Registers once before its first frame, like
/// every screen, unless a screen already took the slot.
/// </summary>
public sealed class EnergyScreenStub : Component, IEnergyScreen
{
    public rewardCallback_Delegate? getCallBack { get; set; }
    public rewardCallback_Delegate? closeCallBack { get; set; }

    /// <summary>Times the screen was asked to open.</summary>
    public int ShowCount { get; private set; }

    public void showPowerUI()
    {
        ShowCount++;
        Runtime.Log.Info("powerUI: no energy, the energy screen would open");
    }

    protected override void Start()
    {
        var centre = GameCentre.instance;
        if (centre != null && centre.PowerUI == null) centre.PowerUI = this;
    }
}
