using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// A simpler level grid beside the level select: three columns of numbered cells, the levels passed, the
/// current one marked with a start sign, and only those up to the pack's current level can be started. It
/// sits in the game centre's <c>checkUI</c> slot, but nothing in the game opens it.
/// </summary>
public sealed class checkUI : Component
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.1f;

    // Scene values.
    public Template? onePre;
    public RectTransform? oneFrame;

    public int checkLength;
    /// <summary>The pack's current level: cells up to it start their level.</summary>
    public int theCheck;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start()
    {
        checkLength = DataManager.maxLevel[LevelPacks.Main];
        if (oneFrame == null || onePre == null) return;
        for (int i = 0; i < checkLength; i++)
        {
            int index = i;
            var cell = onePre.Instantiate(oneFrame.Node);
            cell.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(i % 3 * 220 - 220, -(i / 3) * 160 - 80);
            cell.FindChild("num")!.GetComponent<Text>()!.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            cell.GetComponent<Button>()!.OnClick.AddListener(() =>
            {
                if (index <= theCheck - 1) startGame(index + 1);
            });
        }
        oneFrame.SizeDelta = new Vector2(0, ContainerHeight(checkLength));
    }

    /// <summary>Rows of three cells at 160 each, and 100 to spare.</summary>
    public static float ContainerHeight(int levels) => ((levels % 3 != 0 ? 1 : 0) + levels / 3) * 160 + 100;

    /// <summary>Past level 12 the grid scrolls by rows of 180 (not the cells' 160), less 40.</summary>
    public static float? ScrollOffset(int current) => current > 12 ? ((current % 3 != 0 ? 1 : 0) + (current - 12) / 3) * 180 - 40 : null;

    public void showCheckUI()
    {
        int t = DataManager.levelType;
        theCheck = DataManager.levels[t];
        checkLength = DataManager.maxLevel[t];
        ScreenFade.Show(Group, ShowSeconds);
        if (oneFrame == null) return;
        var cells = oneFrame.Node.Children;
        for (int i = 0; i < cells.Count && i < checkLength; i++)
        {
            var cell = cells[i];
            bool current = i + 1 == theCheck;
            cell.FindChild("overDi")?.SetActive(i < theCheck - 1);
            cell.FindChild("nowDi")?.SetActive(current);
            cell.FindChild("startB")?.SetActive(current);
            cell.FindChild("num")?.SetActive(!current);
        }
        if (ScrollOffset(theCheck) is float y) oneFrame.AnchoredPosition = new Vector2(0, y);
        oneFrame.SizeDelta = new Vector2(0, ContainerHeight(checkLength));
        for (int i = 0; i < cells.Count; i++) cells[i].SetActive(i < checkLength);
    }

    public void startGame(int check) => GameCentre.instance?.startGame(check, hideCheckUI);

    public void backMain()
    {
        hideCheckUI();
        GameCentre.instance?.mainUI?.showMainUI();
    }

    public void hideCheckUI() => ScreenFade.Hide(Group, HideSeconds);
}
