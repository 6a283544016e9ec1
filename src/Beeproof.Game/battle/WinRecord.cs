using Beeproof.Game.Core;

namespace Beeproof.Game.Battle;

/// <summary>
/// A won level as stored at the moment of the win: the stars this win earned and those the level now keeps
/// (the better of the two), the level it opened, whether the win earns a skin offer and the skin the offer gives
/// for free (0: none, or one earned with a video). The screens after the win show what it holds.
/// </summary>
public sealed record WinRecord(int Pack, int Level, int Stars, int StoredStars, int Next, bool OffersSkin, int FreeSkin)
{
    /// <summary>Coins every win pays.</summary>
    public const int Coins = 20;
    public const int SkinCount = 10;
    /// <summary>While the player owns fewer skins than this, an offered skin is free.</summary>
    public const int FreeSkinsBelow = 4;

    /// <summary>
    /// Whether a win earns a skin offer: every fifth record of the main pack (counted before the win is
    /// recorded) while a skin is missing.
    /// </summary>
    public static bool EarnsSkinOffer(int records, int skinsOwned, int pack) =>
        records % 5 == 0 && skinsOwned <= SkinCount - 1 && pack == LevelPacks.Main;

    /// <summary>
    /// Records a win of <paramref name="level"/> of the current pack with <paramref name="stars"/> stars and saves
    /// it in one write: the level's stars (kept when they beat the stored ones), the next level opened, the win's
    /// coins and a free skin the win earns. Only a level's first win earns a skin offer, so winning a level
    /// again never gives one twice.
    /// </summary>
    public static WinRecord Store(int level, int stars)
    {
        int pack = DataManager.levelType;
        stars = Math.Clamp(stars, 1, PlayerCaps.StarsPerLevel);
        bool firstWin = DataManager.checkGetContent(level, pack).star == 0;
        bool offers = firstWin && EarnsSkinOffer(DataManager.levelList[LevelPacks.Main].Count, DataManager.skinHad.Count, pack);
        int next = Math.Min(level + 1, DataManager.maxLevel[pack]);
        DataManager.checkAdd(next, 0);
        DataManager.checkAdd(level, stars);
        DataManager.AddCoins(Coins);
        int free = offers && DataManager.skinHad.Count < FreeSkinsBelow ? MissingSkins().FirstOrDefault() : 0;
        if (free != 0) DataManager.skinHad.Add(free);
        DataManager.SaveAll();
        return new WinRecord(pack, level, stars, DataManager.checkGetContent(level, pack).star, next, offers, free);
    }

    /// <summary>What is stored of <paramref name="level"/> of the current pack, shown as a win without recording one.</summary>
    public static WinRecord Shown(int level)
    {
        int pack = DataManager.levelType, stored = DataManager.checkGetContent(level, pack).star;
        return new WinRecord(pack, level, Math.Max(stored, 1), stored, Math.Min(level + 1, DataManager.maxLevel[pack]), false, 0);
    }

    /// <summary>The skins the player does not own yet, lowest first.</summary>
    public static List<int> MissingSkins() => Enumerable.Range(1, SkinCount).Where(id => !DataManager.skinHad.Contains(id)).ToList();
}
