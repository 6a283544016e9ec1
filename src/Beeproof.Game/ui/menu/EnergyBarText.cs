using System.Globalization;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// What an energy bar reads: the count ("∞" at the unlimited level 3, whatever the count holds) and, while
/// energy recovers, the countdown to the next point. The main menu's bar and the energy screen's share it.
/// </summary>
public sealed class EnergyBarText
{
    private int shownPower = int.MinValue;
    private int shownTime = int.MinValue;
    private bool shownUnlimited;

    /// <summary>Sets the texts to the stored energy; they are rebuilt only when what they show changes, so an
    /// energy bar refreshed every frame makes no garbage.</summary>
    public void Refresh(Text? num, Text? time)
    {
        bool unlimited = DataManager.powerLV >= 3;
        bool changed = unlimited != shownUnlimited || DataManager.power != shownPower;
        shownUnlimited = unlimited;
        shownPower = DataManager.power;
        if (num != null && changed) num.Value = unlimited ? "∞" : DataManager.power.ToString(CultureInfo.InvariantCulture);
        if (time == null) return;
        bool counting = !unlimited && DataManager.power < DataManager.maxPower;
        time.Node.SetActive(counting);
        if (!counting || (!changed && DataManager.powerTime == shownTime)) return;
        shownTime = DataManager.powerTime;
        time.Value = Countdown(DataManager.powerTime);
    }

    /// <summary>Minutes, a colon and two-digit seconds: 185 s read "3:05", 600 s "10:00".</summary>
    public static string Countdown(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}
