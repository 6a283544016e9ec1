using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.UI.Level;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// Asks before one of the player's own levels is deleted: "Delete level 3?", saying that its replay and pictures
/// go with it, with a keep and a delete button. The back key keeps the level.
/// </summary>
public sealed class DeleteLevelDialog : Component
{
    public const float FadeSeconds = 0.15f;

    public Text? caption;
    private Action? confirmed;

    private FadeGroup Group => Node.GetComponent<FadeGroup>()!;

    protected override void Start() => BackSteps.Of(Runtime).Register(Node, keepLevel);

    /// <summary>Lays out the dialog at the 750 × 1334 reference, hidden: a ribbon title, the worried dog, the question, two buttons.</summary>
    public static DeleteLevelDialog Build(Node canvas, SpriteLibrary sprites)
    {
        var (dialog, panel) = LevelScreenStyle.Dialog<DeleteLevelDialog>(canvas, "deleteLevelUI", sprites, new Vector2(0, 20), new Vector2(600, 540));
        bool english = DataManager.isEnglish;
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Delete?" : "删除？", new Vector2(0, 250), width: 440);
        LevelScreenStyle.Dog(panel, sprites, new Vector2(0, 90), 170, ArtNames.Head.FaceFlinch);
        dialog.caption = LevelScreenStyle.Question(panel, sprites, "", new Vector2(0, -60), new Vector2(540, 120), 36,
            ("keepLevel", english ? "Keep" : "保留", dialog.keepLevel), ("deleteLevel", english ? "Delete" : "删除", dialog.deleteLevel),
            buttonsY: -190, buttonWidth: 240);
        return dialog;
    }

    /// <summary>Asks about own level <paramref name="level"/>; <paramref name="delete"/> runs only when the player confirms.</summary>
    public void ask(int level, Action delete)
    {
        confirmed = delete;
        string n = level.ToString(CultureInfo.InvariantCulture);
        if (caption != null)
            caption.Value = DataManager.isEnglish ? $"Delete your level {n}? Its replay and pictures go with it." : $"删除你的第 {n} 关吗？它的回放和图片也会一起删除。";
        Node.SetAsLastSibling();
        ScreenFade.Show(Group, FadeSeconds);
    }

    /// <summary>Button and back key: the level stays.</summary>
    public void keepLevel()
    {
        confirmed = null;
        ScreenFade.HideOverlay(Group, FadeSeconds);
    }

    /// <summary>Button: the level goes.</summary>
    public void deleteLevel()
    {
        var delete = confirmed;
        confirmed = null;
        ScreenFade.HideOverlay(Group, FadeSeconds);
        delete?.Invoke();
    }
}
