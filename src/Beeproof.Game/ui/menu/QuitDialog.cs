using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.UI.Level;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The small dialog the back key opens over the main menu: "Quit the game?" with a stay and a quit button. The
/// back key closes it again; quitting goes through the platform, which closes the game.
/// </summary>
public sealed class QuitDialog : Component
{
    public const float FadeSeconds = 0.15f;

    private FadeGroup Group => Node.GetComponent<FadeGroup>()!;

    protected override void Start() => BackSteps.Of(Runtime).Register(Node, closeQuit);

    /// <summary>Lays out the dialog at the 750 × 1334 reference, hidden: a ribbon title, the puzzled dog, two buttons.</summary>
    public static QuitDialog Build(Node canvas, SpriteLibrary sprites)
    {
        var (dialog, panel) = LevelScreenStyle.Dialog<QuitDialog>(canvas, "quitUI", sprites, new Vector2(0, 20), new Vector2(560, 500));
        bool english = DataManager.isEnglish;
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Leaving?" : "要走了？", new Vector2(0, 230), width: 440);
        LevelScreenStyle.Dog(panel, sprites, new Vector2(0, 60), 190, ArtNames.Head.FaceFlinch);
        LevelScreenStyle.Question(panel, sprites, english ? "Quit the game?" : "退出游戏吗？", new Vector2(0, -75), new Vector2(480, 60), 42,
            ("closeQuit", english ? "Stay" : "留下", dialog.closeQuit), ("quitGame", english ? "Quit" : "退出", dialog.quitGame), buttonsY: -170);
        return dialog;
    }

    public void showQuit()
    {
        Node.SetAsLastSibling();
        ScreenFade.Show(Group, FadeSeconds);
    }

    /// <summary>Button and back key: stay in the game.</summary>
    public void closeQuit() => ScreenFade.HideOverlay(Group, FadeSeconds);

    /// <summary>Button: close the game.</summary>
    public void quitGame() => Platform_SDK.Instance.CloseGame();
}
