using Beeproof.Game.Platform;

namespace Beeproof.Game.Core;

/// <summary>What the game centre needs of the energy screen: the two continuations it keeps, and opening it.</summary>
public interface IEnergyScreen
{
    /// <summary>Runs after the player refilled energy by video (normally the refused level start).</summary>
    rewardCallback_Delegate? getCallBack { get; set; }

    /// <summary>Runs when the player closes the screen without refilling.</summary>
    rewardCallback_Delegate? closeCallBack { get; set; }

    void showPowerUI();
}
