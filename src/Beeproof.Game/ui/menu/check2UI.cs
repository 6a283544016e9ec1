using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Tweening;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.Editor;
using Beeproof.Game.Platform;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The level select: every level of a pack as a cell in a two-column scrolling grid, with its number, its
/// cover, a lock while it is not open and the stars won. An open cell starts its level through the energy
/// gate; a locked one offers a rewarded video that opens and starts it. The cells of all three packs are
/// built once before the first frame, each pack in its own container; opening the screen shows the current
/// pack's container, sizes it and scrolls to the pack's current level. The player's own levels (the fourth
/// set, made in the editor) are all open and are built again each time the set opens. Sits in the game centre's <c>check2UI</c> slot (the main scene puts it there).
/// </summary>
public sealed class check2UI : Component, ILevelUnlock, ILevelSelect
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.1f;
    public const float CellPitch = 360;
    public const string Page = "check";

    // Scene values.
    public Template? checkOnePre;
    /// <summary>Name prefixes of the cover pictures of packs 0, 1 and 2; a cover is "prefix/level".</summary>
    public string coverAtlas = ArtNames.Covers.Atlases[0];
    public string coverAtlas_bee = ArtNames.Covers.Atlases[1];
    public string coverAtlas_had = ArtNames.Covers.Atlases[2];
    /// <summary>Three grid containers, one per pack.</summary>
    public Node? oneFrames;
    public ScrollView? scorllView;
    public Text? starLabel;
    /// <summary>The pack's name over the grid.</summary>
    public Text? packTitle;
    public string[] packNames = { "", "", "", "" };
    /// <summary>Shown for the player's own set while it holds no level: the way to the editor.</summary>
    public Node? ownEmpty;
    public DeleteLevelDialog? deleteDialog;

    /// <summary>Number of levels of the pack on show.</summary>
    public int checkLength;

    private FadeGroup Group => Node.GetComponent<FadeGroup>() ?? Node.AddComponent<FadeGroup>();

    protected override void Start()
    {
        BackSteps.Of(Runtime).Register(Node, backMain);
        for (int t = 0; t < DataManager.PackCount; t++) BuildPack(t);
        fitView();
        Runtime.Screen.Resized += fitView;
    }

    protected override void OnDestroy() => Runtime.Screen.Resized -= fitView;

    private Node? Container(int pack) => oneFrames != null && pack < oneFrames.Children.Count ? oneFrames.Children[pack] : null;

    private void BuildPack(int t)
    {
        var container = Container(t);
        if (container == null || checkOnePre == null) return;
        var sprites = Runtime.Sprites;
        string atlas = t switch { 0 => coverAtlas, 1 => coverAtlas_bee, 2 => coverAtlas_had, _ => ArtNames.Covers.Atlases[LevelPacks.User] };
        for (int i = 0; i < DataManager.maxLevel[t]; i++)
        {
            int id = i + 1;
            var cell = checkOnePre.Instantiate(container);
            cell.Name = LevelSelectLayout.CellName(t, id);
            cell.GetComponent<RectTransform>()!.AnchoredPosition = CellPosition(i);
            cell.FindChild("num")!.GetComponent<Text>()!.Value = id.ToString(CultureInfo.InvariantCulture);
            var pic = cell.FindChild("Mask")?.FindChild("pic")?.GetComponent<Image>();
            if (pic != null)
            {
                pic.Sprite = sprites.Find(atlas + "/" + id.ToString(CultureInfo.InvariantCulture));
                // Without its cover the cell shows the plain sky behind the picture.
                pic.Color = pic.Sprite == null ? new Rgba(1, 1, 1, 0) : Rgba.White;
            }
            Refresh(cell, t == LevelPacks.User || DataManager.checkContains(id, t), DataManager.checkGetContent(id, t).star);
            var close = cell.FindChild("close")!;
            var button = cell.GetComponent<Button>()!;
            button.OnClick.AddListener(() =>
            {
                if (close.ActiveSelf) videoUnlcokCheck(id);
                else startGame(id);
            });
            if (Node.GetComponent<FadeGroup>() is { } screen) ReplayButton.Add(cell, sprites, new Vector2(110, 102), 76, screen, () => (t, id));
            if (t == LevelPacks.User && Editor != null)
            {
                ScreenButtons.Add(cell, "editLevel", sprites.Find(MenuArtNames.EditorIcon), new Vector2(-132, -132), new Vector2(72), () => editLevel(id));
                ScreenButtons.Add(cell, "askDeleteLevel", sprites.Find(ArtNames.Ui.Close), new Vector2(132, -132), new Vector2(66), () => askDeleteLevel(id));
            }
        }
    }

    /// <summary>
    /// The view's width: the screen's, 25 units beyond the outer edges of the two columns' cells, so a hovered
    /// cell, drawn larger, is not cut off by the view's clip.
    /// </summary>
    public const float ViewWidth = 750;

    /// <summary>Two columns 360 apart about the middle, rows 360 apart down from the container's top.</summary>
    public static Vector2 CellPosition(int index) => new(index % 2 * CellPitch - CellPitch / 2, -(index / 2) * CellPitch);

    /// <summary>Rows of two cells at 360 each, and 100 to spare below the last.</summary>
    public static float ContainerHeight(int levels) => (levels % 2 + levels / 2) * CellPitch + 100;

    /// <summary>
    /// How far the grid scrolls to bring the row of level <paramref name="current"/> into view; null keeps it
    /// where it is. The grid never scrolls past its last row (see <see cref="ScrollRange"/>).
    /// </summary>
    public static float? ScrollOffset(int current) => current > 6 ? (current % 2 + (current - 6) / 2) * CellPitch : null;

    /// <summary>
    /// The visible height of the grid: 1100 units at a screen of height 2.2266667 widths, following the
    /// screen's height-to-width ratio, but never less than at the 750 × 1334 design shape, so that a square or
    /// landscape window (whose canvas is as tall as the design) shows as many rows as the design does.
    /// </summary>
    public static float ViewHeight(int screenWidth, int screenHeight)
    {
        float ratio = screenWidth <= 0 ? 1334f / 750f : Math.Max((float)screenHeight / screenWidth, 1334f / 750f);
        return ratio / 2.2266667f * 1100;
    }

    /// <summary>How far the grid can scroll: its height beyond the view's. A pack too short to fill the view does not scroll.</summary>
    private float ScrollRange(RectTransform container)
    {
        var view = scorllView?.Node.GetComponent<RectTransform>();
        return view == null ? float.MaxValue : Math.Max(0, container.SizeDelta.Y - view.SizeDelta.Y);
    }

    private void fitView()
    {
        var view = scorllView?.Node.GetComponent<RectTransform>();
        if (view != null) view.SizeDelta = new Vector2(ViewWidth, ViewHeight(Runtime.Screen.Width, Runtime.Screen.Height));
    }

    private static void Refresh(Node cell, bool open, int stars)
    {
        cell.FindChild("close")?.SetActive(!open);
        var slots = cell.FindChild("stars");
        if (slots == null) return;
        for (int k = 0; k < 3 && k < slots.Children.Count; k++) slots.Children[k].SetActive(k < stars);
    }

    /// <summary>Opens the screen on the pack in <see cref="DataManager.levelType"/>.</summary>
    public void showCheckUI()
    {
        int t = DataManager.levelType;
        checkLength = DataManager.maxLevel[t];
        // The player's own levels change with every save (their count, their covers): built afresh each time.
        if (Container(t) is { } own && t == LevelPacks.User)
        {
            foreach (var cell in own.Children.ToArray())
            {
                cell.SetActive(false);
                cell.Destroy();
            }
            BuildPack(t);
        }
        Node.DoKill();
        Node.LocalScale = new Vector2(0.5f);
        Node.DoScale(1, ShowSeconds);
        ScreenFade.Show(Group, ShowSeconds);

        var container = Container(t);
        if (container != null)
        {
            var rt = container.GetComponent<RectTransform>()!;
            rt.SizeDelta = new Vector2(0, ContainerHeight(checkLength));
            for (int p = 0; p < DataManager.PackCount; p++) Container(p)?.SetActive(p == t);
            if (scorllView != null) scorllView.Content = rt;
            if (ScrollOffset(DataManager.levels[t]) is float y) rt.AnchoredPosition = new Vector2(0, Math.Min(y, ScrollRange(rt)));
        }

        int sum = 0;
        foreach (var record in DataManager.levelList[t]) sum += checkContent.Parse(record).star;
        if (starLabel != null) starLabel.Value = sum.ToString(CultureInfo.InvariantCulture) + "/" + (3 * checkLength).ToString(CultureInfo.InvariantCulture);
        if (packTitle != null && t < packNames.Length) packTitle.Value = packNames[t];
        ownEmpty?.SetActive(t == LevelPacks.User && checkLength == 0 && Editor != null);
    }

    private static ILevelEditor? Editor => GameCentre.instance?.EditUI;

    /// <summary>Button: into the editor on a new level; leaving it comes back here.</summary>
    public void showEditUI()
    {
        hideCheckUI();
        Editor?.showEditUI(showCheckUI);
    }

    /// <summary>Button: into the editor on own level <paramref name="id"/>, to change it and save it again; leaving it comes back here.</summary>
    public void editLevel(int id)
    {
        hideCheckUI();
        Editor?.showEditUI(LevelPacks.User, id, showCheckUI);
    }

    /// <summary>Button: asks first, then deletes own level <paramref name="id"/> and shows the set again.</summary>
    public void askDeleteLevel(int id) => deleteDialog?.ask(id, () => deleteLevel(id));

    private void deleteLevel(int id)
    {
        if (GameCentre.instance?.UserLevelsDir is not { } dir) return;
        try
        {
            OwnLevelDeletion.Delete(Runtime, dir, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelTableException)
        {
            Runtime.Log.Warn($"own level {id} was not deleted: {e.Message}");
            return;
        }
        showCheckUI();
    }

    /// <summary>Opens the lock of level <paramref name="id"/> of the current pack and shows its stars from the progress list.</summary>
    public void unlockOneClose(int id)
    {
        int t = DataManager.levelType;
        var container = Container(t);
        if (container == null || id < 1 || id > container.Children.Count) return;
        Refresh(container.Children[id - 1], true, DataManager.checkGetContent(id, t).star);
    }

    /// <summary>Starts level <paramref name="check"/> of the current pack; the screen hides once the level really starts.</summary>
    public void startGame(int check) => GameCentre.instance?.startGame(check, hideCheckUI);

    /// <summary>A rewarded video that opens a locked level with no stars and starts it at once, still through the energy gate.</summary>
    public void videoUnlcokCheck(int id)
    {
        int t = DataManager.levelType;
        string name = "unlockCheck_video_" + t.ToString(CultureInfo.InvariantCulture) + "_" + id.ToString(CultureInfo.InvariantCulture);
        Platform_SDK.Instance.ShowRewardedVideoAd(() =>
        {
            Container(t)?.Children[id - 1].FindChild("close")?.SetActive(false);
            DataManager.checkAdd(id, 0);
            DataManager.saveLevelData();
            startGame(id);
        }, Page, name, "1");
    }

    /// <summary>Button: back to the main menu.</summary>
    public void backMain()
    {
        hideCheckUI();
        GameCentre.instance?.mainUI?.showMainUI();
    }

    public void hideCheckUI() => ScreenFade.Hide(Group, HideSeconds);
}
