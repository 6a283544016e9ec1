using System.Globalization;
using Beeproof.Engine;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Decides what follows a won level: every fifth level record of the main pack earns a skin offer while the
/// player still lacks a skin; otherwise the win screen opens at once. Takes the game centre's
/// <c>SkinRewordUI</c> slot once before its first frame.
/// </summary>
public sealed class skinRewordUI : Component, ISkinRewardJudge
{
    public const int SkinCount = 10;

    protected override void Start()
    {
        if (GameCentre.instance != null) GameCentre.instance.SkinRewordUI = this;
    }

    /// <summary>Whether a win now earns a skin offer: counted on the main pack's records before this win is recorded.</summary>
    public static bool OffersSkin(int records, int skinsOwned, int pack) =>
        records % 5 == 0 && skinsOwned <= SkinCount - 1 && pack == LevelPacks.Main;

    public void judgeSkinReowrd()
    {
        int n = DataManager.levelList[LevelPacks.Main].Count;
        Runtime.Log.Info("判断皮肤奖励 " + n.ToString(CultureInfo.InvariantCulture));
        // The offer panel is not part of this screen yet: an earned offer is logged and the win screen follows,
        // as it does once an offer closes.
        if (OffersSkin(n, DataManager.skinHad.Count, DataManager.levelType)) Runtime.Log.Info("显示皮肤奖励 ");
        else Runtime.Log.Info("显示胜利界面 ");
        (GameCentre.instance?.win2UI)?.showWin2UI();
    }
}
