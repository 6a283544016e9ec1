using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.UI;
using Beeproof.Game.UI.Level;

namespace Beeproof.Game.Editor;

/// <summary>
/// Lays out the editor at the 750 × 1334 reference, hidden: the tool bar and the parameter row above the level,
/// the status line under them, the palette of every prop below the level, and its two dialogs (the prove
/// report, the prompt before leaving with unsaved changes).
/// </summary>
public static class EditorLayout
{
    private static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    public const int PaletteColumns = 14;

    public static editUI Build(Node canvas, Node sceneRoot, SpriteLibrary sprites, EditorSetup? setup)
    {
        bool english = DataManager.isEnglish;
        var group = UiNodes.Screen(canvas, "editUI");
        ScreenFade.Hidden(group);
        var screen = group.Node.AddComponent<editUI>();
        screen.Setup = setup;
        screen.overlay = EditorOverlay.Build(sceneRoot);
        var controls = group.Node.AddComponent<EditorControls>();
        screen.controls = controls;

        var top = UiNodes.Image(group.Node, "topBar", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, -118), new Vector2(750, 236), Top);
        top.Sliced = true;
        (string Name, string En, string Zh, string Sprite, Action Act)[] tools =
        [
            ("backMain", "Back", "返回", ArtNames.Ui.ButtonBlue, screen.backMain),
            ("undo", "Undo", "撤销", ArtNames.Ui.ButtonBlue, screen.undo),
            ("redo", "Redo", "重做", ArtNames.Ui.ButtonBlue, screen.redo),
            ("testRun", "Test", "试玩", ArtNames.Ui.ButtonOrange, screen.testRun),
            ("prove", "Prove", "验证", ArtNames.Ui.ButtonOrange, screen.prove),
            ("save", "Save", "保存", ArtNames.Ui.Button, screen.save),
        ];
        for (int i = 0; i < tools.Length; i++)
        {
            var t = tools[i];
            ScreenButtons.Labelled(top.Node, t.Name, sprites.Find(t.Sprite), null, english ? t.En : t.Zh,
                new Vector2((i - 2.5f) * 120, 62), new Vector2(112, 80), t.Act, fontSize: 32);
        }

        var row = UiNodes.Rect(top.Node, "parameters", new Vector2(0, -22), new Vector2(750, 64)).Node;
        (string Name, string Label, Action Act)[] parameters =
        [
            ("widthLess", "W-", screen.widthLess), ("widthMore", "W+", screen.widthMore),
            ("heightLess", "H-", screen.heightLess), ("heightMore", "H+", screen.heightMore),
            ("turnDirection", "Dir", screen.turnDirection), ("turnDirection2", "U/D", screen.turnDirection2),
            ("bigLess", "B-", screen.bigLess), ("bigMore", "B+", screen.bigMore),
            ("smallLess", "S-", screen.smallLess), ("smallMore", "S+", screen.smallMore),
            ("nudgeX", "x¼", screen.nudgeX), ("nudgeY", "y¼", screen.nudgeY),
            ("deletePiece", "Del", screen.deletePiece),
            ("s1Less", "★3-", screen.s1Less), ("s1More", "★3+", screen.s1More),
            ("s2Less", "★2-", screen.s2Less), ("s2More", "★2+", screen.s2More),
        ];
        foreach (var p in parameters)
        {
            var sprite = p.Name == "deletePiece" ? ArtNames.Ui.ButtonOrange : ArtNames.Ui.Button;
            var b = ScreenButtons.Labelled(row, p.Name, sprites.Find(sprite), null, p.Label, Vector2.Zero, new Vector2(EditorControls.Step - 4, 60), p.Act, fontSize: 24);
            controls.Buttons.Add((p.Name, b.Node));
        }

        screen.status = UiNodes.Text(top.Node, "status", "", new Vector2(0, -82), new Vector2(720, 44), fontSize: 28);
        screen.status.Color = ArtColors.Caption;

        var bottom = UiNodes.Image(group.Node, "palette", sprites.Find(ArtNames.Ui.Panel), new Vector2(0, 118), new Vector2(750, 236), Bottom);
        bottom.Sliced = true;
        screen.pieceCaption = UiNodes.Text(bottom.Node, "caption", "", new Vector2(0, 86), new Vector2(720, 44), fontSize: 28);
        screen.pieceCaption.Color = ArtColors.Caption;
        for (int n = 1; n <= PropCatalogue.Count; n++)
        {
            int number = n, col = (n - 1) % PaletteColumns, line = (n - 1) / PaletteColumns;
            var position = new Vector2((col - (PaletteColumns - 1) / 2f) * 52, 18 - line * 66);
            var cell = ScreenButtons.Add(bottom.Node, nameof(editUI.pickProp) + n, sprites.Find(ArtNames.Ui.LevelCell), position, new Vector2(50, 60), () => screen.pickProp(number));
            cell.Node.GetComponent<Image>()!.Sliced = true;
            var mark = UiNodes.Image(cell.Node, "picked", sprites.Find(ArtNames.Ui.CellSelected), Vector2.Zero, new Vector2(54, 64));
            mark.Sliced = true;
            mark.RaycastTarget = false;
            mark.Node.SetActive(false);
            controls.PaletteMarks.Add(mark.Node);
            var icon = UiNodes.Image(cell.Node, "icon", sprites.Find(PropCatalogue.Icon(n)), Vector2.Zero, new Vector2(42));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
        }

        (screen.reportDialog, screen.reportText) = ReportDialog(canvas, sprites, screen, english);
        screen.leaveDialog = LeaveDialog(canvas, sprites, screen, english);
        return screen;
    }

    private static (FadeGroup, Text) ReportDialog(Node canvas, SpriteLibrary sprites, editUI screen, bool english)
    {
        var (dialog, panel) = LevelScreenStyle.Dialog<EditorDialog>(canvas, "proveReport", sprites, new Vector2(0, 20), new Vector2(640, 640));
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Prove" : "验证", new Vector2(0, 300), width: 440);
        var text = UiNodes.Text(panel, "report", "", new Vector2(0, 20), new Vector2(560, 420), fontSize: 32);
        text.Color = LevelScreenStyle.Caption;
        screen.okButton = ScreenButtons.Labelled(panel, "closeReport", sprites.Find(ArtNames.Ui.Button), null, english ? "OK" : "好",
            new Vector2(0, -250), new Vector2(220, 96), screen.closeReport, fontSize: 46).Node;
        // In the OK button's place while a prove step runs.
        screen.cancelButton = ScreenButtons.Labelled(panel, "cancelProve", sprites.Find(ArtNames.Ui.ButtonOrange), null, english ? "Cancel" : "取消",
            new Vector2(0, -250), new Vector2(220, 96), screen.cancelProve, fontSize: 46).Node;
        screen.cancelButton.SetActive(false);
        return (dialog.Node.GetComponent<FadeGroup>()!, text);
    }

    private static FadeGroup LeaveDialog(Node canvas, SpriteLibrary sprites, editUI screen, bool english)
    {
        var (dialog, panel) = LevelScreenStyle.Dialog<EditorDialog>(canvas, "editLeaveUI", sprites, new Vector2(0, 20), new Vector2(560, 460));
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Leaving?" : "要离开？", new Vector2(0, 210), width: 440);
        var caption = UiNodes.Text(panel, "caption", english ? "Your changes are not saved." : "你的修改还没有保存。",
            new Vector2(0, 30), new Vector2(480, 120), fontSize: 40);
        caption.Color = LevelScreenStyle.Caption;
        ScreenButtons.Labelled(panel, "keepEditing", sprites.Find(ArtNames.Ui.Button), null, english ? "Stay" : "留下",
            new Vector2(-125, -150), new Vector2(220, 96), screen.keepEditing, fontSize: 46);
        ScreenButtons.Labelled(panel, "leaveEditor", sprites.Find(ArtNames.Ui.ButtonOrange), null, english ? "Leave" : "离开",
            new Vector2(125, -150), new Vector2(220, 96), screen.leaveEditor, fontSize: 46);
        return dialog.Node.GetComponent<FadeGroup>()!;
    }
}

/// <summary>An editor dialog's screen: its buttons run the editor's operations.</summary>
public sealed class EditorDialog : Component;
