using System.Globalization;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Shows what follows a won level: the skin offer when the battle's stored win earned one
/// (<see cref="WinRecord.EarnsSkinOffer"/>), otherwise the win screen at once. The first offers show the skin
/// the win gave for free (stored with the win); once the player owns four, a skin drawn at random among the
/// missing ones is earned with a rewarded video. The win screen follows the offer whatever
/// the player does. Sits in the game centre's <c>SkinRewordUI</c> slot (the main scene puts it there).
/// </summary>
public sealed class skinRewordUI : Component, ISkinRewardJudge
{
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

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start()
    {
        BackSteps.Of(Runtime).Register(Node, hideSkinUI);
    }

    private static WinRecord? Win => GameCentre.instance?.battle_M?.LastWin;

    public void judgeSkinReowrd()
    {
        int n = DataManager.levelList[LevelPacks.Main].Count;
        Runtime.Log.Info("判断皮肤奖励 " + n.ToString(CultureInfo.InvariantCulture));
        if (Win is { OffersSkin: true })
        {
            Runtime.Log.Info("显示皮肤奖励 ");
            showSkinRewordUI();
            return;
        }
        Runtime.Log.Info("显示胜利界面 ");
        GameCentre.instance?.win2UI?.showWin2UI();
    }

    /// <summary>Opens the offer: the free skin the win gave, or a missing skin drawn at random for a video.</summary>
    public void showSkinRewordUI()
    {
        int freeSkin = Win?.FreeSkin ?? 0;
        var missing = WinRecord.MissingSkins();
        if (freeSkin == 0 && missing.Count == 0)
        {
            // Nothing left to offer: straight on to the win screen.
            GameCentre.instance?.win2UI?.showWin2UI();
            return;
        }
        ScreenFade.Show(Group, ShowSeconds);
        bool free = freeSkin != 0;
        foreach (var n in new[] { getBtn, freeeLabel, freeTittle }) n?.SetActive(free);
        foreach (var n in new[] { videoBtn, videoLabel, videoTittle }) n?.SetActive(!free);
        theSkinId = free ? freeSkin : missing[Runtime.Random.Range(0, missing.Count)];
        if (headPic != null && theSkinId - 1 < HeadAtlas.Count) headPic.Sprite = HeadAtlas[theSkinId - 1];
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
