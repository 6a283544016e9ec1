using System.Globalization;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Decides what follows a won level: every fifth level record of the main pack earns a skin offer while the
/// player still lacks a skin; otherwise the win screen opens at once. The first offers give the lowest skin
/// not owned for free (owned from the moment the offer opens); once the player owns four, a skin drawn at
/// random among the missing ones is earned with a rewarded video. The win screen follows the offer whatever
/// the player does. Takes the game centre's <c>SkinRewordUI</c> slot once before its first frame.
/// </summary>
public sealed class skinRewordUI : Component, ISkinRewardJudge
{
    public const int SkinCount = 10;
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.1f;
    public const string Page = "win";

    // Scene values: the skin portraits (skin n at index n - 1) and the offer's pieces.
    public IReadOnlyList<Sprite?> HeadAtlas = [];
    public Image? headPic;
    public Node? videoBtn;
    public Node? getBtn;
    public Node? videoLabel;
    public Node? freeeLabel;
    public Node? freeTittle;
    public Node? videoTittle;

    /// <summary>The skin offered in this showing.</summary>
    public int theSkinId;
    /// <summary>Owned-skin count below which the offer is free.</summary>
    public int freeSkinLen;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start()
    {
        if (GameCentre.instance != null) GameCentre.instance.SkinRewordUI = this;
        freeSkinLen = 4;
        BackSteps.Of(Runtime).Register(Node, hideSkinUI);
    }

    /// <summary>Whether a win now earns a skin offer: counted on the main pack's records before this win is recorded.</summary>
    public static bool OffersSkin(int records, int skinsOwned, int pack) =>
        records % 5 == 0 && skinsOwned <= SkinCount - 1 && pack == LevelPacks.Main;

    public void judgeSkinReowrd()
    {
        int n = DataManager.levelList[LevelPacks.Main].Count;
        Runtime.Log.Info("判断皮肤奖励 " + n.ToString(CultureInfo.InvariantCulture));
        if (OffersSkin(n, DataManager.skinHad.Count, DataManager.levelType))
        {
            Runtime.Log.Info("显示皮肤奖励 ");
            showSkinRewordUI();
            return;
        }
        Runtime.Log.Info("显示胜利界面 ");
        GameCentre.instance?.win2UI?.showWin2UI();
    }

    public void showSkinRewordUI()
    {
        var missing = Enumerable.Range(1, SkinCount).Where(id => !DataManager.skinHad.Contains(id)).ToList();
        if (missing.Count == 0)
        {
            // Nothing left to offer: straight on to the win screen.
            GameCentre.instance?.win2UI?.showWin2UI();
            return;
        }
        ScreenFade.Show(Group, ShowSeconds);
        bool free = DataManager.skinHad.Count < freeSkinLen;
        foreach (var n in new[] { getBtn, freeeLabel, freeTittle }) n?.SetActive(free);
        foreach (var n in new[] { videoBtn, videoLabel, videoTittle }) n?.SetActive(!free);
        if (free)
        {
            theSkinId = missing[0];
            DataManager.skinHad.Add(theSkinId);
        }
        else theSkinId = missing[Runtime.Random.Range(0, missing.Count)];
        if (headPic != null && theSkinId - 1 < HeadAtlas.Count) headPic.Sprite = HeadAtlas[theSkinId - 1];
        DataManager.SaveAll();
    }

    /// <summary>Button of the free case: the new skin goes on, then the win screen.</summary>
    public void useClick()
    {
        DataManager.skinChoice = theSkinId;
        DataManager.saveData();
        hideSkinUI();
    }

    /// <summary>Button of the video case: watched to its end, the video gives the skin and puts it on.</summary>
    public void videoGetClick()
    {
        Platform_SDK.Instance.ShowRewardedVideoAd(() =>
        {
            getSkin();
            hideSkinUI();
        }, Page, $"rewordSkin_video_{theSkinId.ToString(CultureInfo.InvariantCulture)}_over", "1");
    }

    public void getSkin()
    {
        if (!DataManager.skinHad.Contains(theSkinId)) DataManager.skinHad.Add(theSkinId);
        DataManager.skinChoice = theSkinId;
        DataManager.saveData();
    }

    /// <summary>Closes the offer and opens the win screen while the offer fades out.</summary>
    public void hideSkinUI()
    {
        ScreenFade.Hide(Group, HideSeconds);
        GameCentre.instance?.win2UI?.showWin2UI();
    }
}
