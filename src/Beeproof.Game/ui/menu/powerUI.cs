using System.Globalization;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The energy screen, opened by the game centre when a level start finds no energy. It shows the energy level
/// bought today (0 to 3) as three marks and a bar, and offers two rewarded videos: one raises the level by a
/// step (+10 energy, +30, then unlimited with 50), the other jumps straight to unlimited. After a step raise
/// the reward shows for a second while energy tokens fly into the menu's bar, then the refused start kept in
/// <see cref="getCallBack"/> runs and the screen closes. The close button runs <see cref="closeCallBack"/>.
/// Sits in the game centre's <c>PowerUI</c> slot (the main scene puts it there).
/// </summary>
public sealed class powerUI : Component, IEnergyScreen
{
    public const float FadeSeconds = 0.2f;
    public const float RewardSeconds = 1f;
    public const string Page = "powerUI";
    public const int UnlimitedLevel = 3;
    /// <summary>Energy added by reaching step 1 and step 2.</summary>
    public static readonly IReadOnlyList<int> StepEnergy = [10, 30];
    /// <summary>The energy count at the unlimited level.</summary>
    public const int UnlimitedEnergy = 50;

    /// <summary>Where the level bar stands, by energy level 0 to 3 (UI units): empty at -400, full at 0.</summary>
    public static readonly float[] BarPositions = { -400, -300, -150, 0 };

    // Scene values.
    /// <summary>One child per step; child 0 of each is the mark that the step is reached.</summary>
    public Node? lvFrame;
    /// <summary>One child per reward (step 1, 2, 3).</summary>
    public Node? rewordFrame;
    /// <summary>The level bar, moved sideways by level.</summary>
    public RectTransform? prograss;
    public Node? videoBtn;
    /// <summary>An energy bar of the screen's own, shown while it is open during a level.</summary>
    public Node? powerTop;

    /// <summary>Runs after a step raise: normally the refused level start. Cleared only when it runs.</summary>
    public rewardCallback_Delegate? getCallBack { get; set; }

    /// <summary>Runs when the player closes the screen; cleared only then.</summary>
    public rewardCallback_Delegate? closeCallBack { get; set; }

    private Text? powerNum;
    private Text? powerTime;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();
    private static bool InGame => GameCentre.instance?.isInGame ?? false;

    protected override void Start()
    {
        BackSteps.Of(Runtime).Register(Node, noClick);
        powerNum = powerTop?.FindChild("num")?.GetComponent<Text>();
        powerTime = powerTop?.FindChild("time")?.GetComponent<Text>();
    }

    private readonly EnergyBarText energyBar = new();

    protected override void Update(float dt) => energyBar.Refresh(powerNum, powerTime);

    public void showPowerUI()
    {
        ScreenFade.Show(Group, FadeSeconds);
        showLvState();
        videoBtn?.SetActive(DataManager.powerLV < UnlimitedLevel);
        if (InGame) powerTop?.SetActive(true);
    }

    /// <summary>Closes without running a continuation; the screen keeps touches until it has faded out.</summary>
    public void closePowerUI()
    {
        ScreenFade.HideOverlay(Group, FadeSeconds);
        if (InGame) powerTop?.SetActive(false);
    }

    /// <summary>Button: close, then the stored close continuation (once).</summary>
    public void noClick()
    {
        closePowerUI();
        var close = closeCallBack;
        if (close == null) return;
        close();
        closeCallBack = null;
    }

    /// <summary>Marks of the steps bought and the bar's position; a level outside 0 to 3 leaves the bar where it is.</summary>
    public void showLvState()
    {
        int lv = DataManager.powerLV;
        if (lvFrame != null)
            for (int i = 0; i < lvFrame.Children.Count && i < UnlimitedLevel; i++)
                if (lvFrame.Children[i].Children.Count > 0) lvFrame.Children[i].Children[0].SetActive(i < lv);
        if (prograss != null && lv >= 0 && lv < BarPositions.Length) prograss.AnchoredPosition = new System.Numerics.Vector2(BarPositions[lv], 0);
    }

    /// <summary>Button: a rewarded video that raises the energy level one step. The report names the level before the raise.</summary>
    public void videoGet()
    {
        string name = "addPowerLv_" + DataManager.powerLV.ToString(CultureInfo.InvariantCulture) + "_video_over";
        Platform_SDK.Instance.ShowRewardedVideoAd(RaiseStep, Page, name, "1");
    }

    /// <summary>Steps 1 and 2 add their <see cref="StepEnergy"/> (the count may pass the cap), step 3 sets it to <see cref="UnlimitedEnergy"/>.</summary>
    private void RaiseStep()
    {
        DataManager.powerLV = Math.Min(DataManager.powerLV + 1, UnlimitedLevel);
        switch (DataManager.powerLV)
        {
            case 1: DataManager.AddPower(StepEnergy[0]); break;
            case 2: DataManager.AddPower(StepEnergy[1]); break;
            case 3: DataManager.power = UnlimitedEnergy; break;
        }
        showLvState();
        showReword();
        DataManager.saveData();
    }

    /// <summary>Button: a rewarded video for unlimited energy today. The screen stays open and runs no continuation.</summary>
    public void videoGetInfiPower()
    {
        Platform_SDK.Instance.ShowRewardedVideoAd(() =>
        {
            DataManager.powerLV = UnlimitedLevel;
            DataManager.power = UnlimitedEnergy;
            DataManager.saveData();
            showPowerUI();
        }, Page, "addPowerLv_InfiClick_video", "1");
    }

    /// <summary>
    /// Shows the reward of the level just reached while tokens fly into the menu's energy bar; a second later
    /// the stored start runs and the screen closes. Without one it closes only at the unlimited level, so the
    /// player can raise the level again.
    /// </summary>
    public void showReword()
    {
        if (rewordFrame != null)
        {
            rewordFrame.SetActive(true);
            for (int k = 0; k < rewordFrame.Children.Count; k++) rewordFrame.Children[k].SetActive(DataManager.powerLV == k + 1);
        }
        GameCentre.instance?.MenuBars?.showPPFly("pp");
        Runtime.Tweens.Delay(RewardSeconds, () =>
        {
            rewordFrame?.SetActive(false);
            var next = getCallBack;
            if (next != null)
            {
                getCallBack = null;
                next();
                closePowerUI();
            }
            else if (DataManager.powerLV == UnlimitedLevel) closePowerUI();
        }, owner: Node);
    }
}
