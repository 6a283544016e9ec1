/*
 * Builds the level editor's whole screen in code, in one pass. Build makes the editUI component
 * first, because the button actions are methods of it, and then hangs the bars, buttons and
 * dialogs around it, storing in it or in its EditorControls the nodes that change later. The
 * parameter buttons, their captions and the picked prop's name get no real place here:
 * EditorControls.Show positions them for the current selection. The language is read once, so the
 * labels keep it for the life of the screen.
 */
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
    /// <summary>
    /// Anchors at the middle of the screen's top and bottom edges. Each bar is 236 high and its
    /// centre lies 118 from its edge, so it sits flush with it.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    /// <summary>
    /// Fourteen cells at a step of 52 take 728 of the palette's 750 units; a wider row would also
    /// break the limit that EditorControls keeps the picked name within.
    /// </summary>
    public const int PaletteColumns = 14;

    public static editUI Build(Node canvas, Node sceneRoot, SpriteLibrary sprites, EditorSetup? setup)
    {
        bool english = DataManager.isEnglish;
        var group = UiNodes.Screen(canvas, "editUI");
        ScreenFade.Hidden(group);
        var screen = group.Node.AddComponent<editUI>();
        screen.Setup = setup;
        // The grid and outline are world-space lines, so they go under the scene's root and not
        // the canvas.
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
        // The 2.5 is half of (6 - 1) and centres six buttons, at x = -300 to 300. Adding a tool
        // means changing it and the step too, as seven steps of 120 no longer fit in 750.
        for (int i = 0; i < tools.Length; i++)
        {
            var t = tools[i];
            ScreenButtons.Labelled(top.Node, t.Name, sprites.Find(t.Sprite), null, english ? t.En : t.Zh,
                new Vector2((i - 2.5f) * 120, 62), new Vector2(112, 80), t.Act, fontSize: 32);
        }

        // The bar is stacked in bands around its centre: tools from 22 to 102, this row's buttons
        // from -57 to -7 with their captions above them up to 21, the status line from -104 to
        // -60. Moving one band by more than a few units makes it overlap the next.
        var row = UiNodes.Rect(top.Node, "parameters", new Vector2(0, -22), new Vector2(750, 64)).Node;
        // Buttons that step a quantity come in pairs under the quantity's name; the others say what they do.
        // Resting the mouse on any of them says it in full.
        (string Name, string Label, string TipEn, string TipZh, Action Act)[] parameters =
        [
            ("widthLess", "-", "Narrower", "变窄", screen.widthLess),
            ("widthMore", "+", "Wider", "变宽", screen.widthMore),
            ("heightLess", "-", "Lower", "变矮", screen.heightLess),
            ("heightMore", "+", "Taller", "变高", screen.heightMore),
            ("turnDirection", english ? "Turn" : "转向", "Turn it to the next side", "转到下一个方向", screen.turnDirection),
            ("turnDirection2", english ? "Flip" : "翻转", "Flip it up or down", "上下翻转", screen.turnDirection2),
            ("bigLess", "-", "One big bee fewer", "少一只大蜂", screen.bigLess),
            ("bigMore", "+", "One big bee more", "多一只大蜂", screen.bigMore),
            ("smallLess", "-", "One small bee fewer", "少一只小蜂", screen.smallLess),
            ("smallMore", "+", "One small bee more", "多一只小蜂", screen.smallMore),
            ("nudgeX", english ? "Right" : "右", "A quarter cell right (back after three)", "向右移四分之一格（三次后回原位）", screen.nudgeX),
            ("nudgeY", english ? "Up" : "上", "A quarter cell up (back after three)", "向上移四分之一格（三次后回原位）", screen.nudgeY),
            ("deletePiece", english ? "Delete" : "删除", "Delete the selected piece", "删除选中的道具", screen.deletePiece),
            ("s1Less", "-", "Three stars need a shorter line", "三星需要更短的线", screen.s1Less),
            ("s1More", "+", "Three stars allow a longer line", "三星允许更长的线", screen.s1More),
            ("s2Less", "-", "Two stars need a shorter line", "两星需要更短的线", screen.s2Less),
            ("s2More", "+", "Two stars allow a longer line", "两星允许更长的线", screen.s2More),
        ];
        // The names are keys that EditorControls matches as text to decide visibility, size and
        // group. A name it does not know counts as an ungrouped button shown for every selected
        // piece.
        foreach (var p in parameters)
        {
            var sprite = p.Name == "deletePiece" ? ArtNames.Ui.ButtonOrange : ArtNames.Ui.Button;
            var size = EditorControls.ButtonSize(p.Name);
            // The position stays zero because EditorControls.Show sets it; the size must come from
            // ButtonSize, which Show also uses to space the row. One-character labels such as "+"
            // or "右" get the large font, words the small one.
            var b = ScreenButtons.Labelled(row, p.Name, sprites.Find(sprite), null, p.Label, Vector2.Zero, size, p.Act,
                fontSize: p.Label.Length == 1 ? 36 : 22);
            Tooltip.Attach(b.Node, english ? p.TipEn : p.TipZh);
            // The order of adding is the order in the row. The two buttons of a pair must stay
            // neighbours, since the gap and the caption's width are worked out from the button
            // just before or after.
            controls.Buttons.Add((p.Name, b.Node));
        }
        // The keys must equal the group names EditorControls derives from the buttons, or the
        // caption is never shown.
        foreach (var (key, en, zh) in EditorControls.Groups)
        {
            var caption = UiNodes.Text(row, key + "Caption", english ? en : zh, Vector2.Zero, new Vector2(170, 26), fontSize: 19);
            caption.Color = ArtColors.Caption;
            caption.RaycastTarget = false;
            caption.Wrap = false;
            controls.Captions[key] = caption;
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
            // Prop 1 lies at (-338, 18), prop 14 at (338, 18) and prop 15 at (-338, -48). A third
            // line would reach down to -144, past the bar's lower edge at -118.
            var position = new Vector2((col - (PaletteColumns - 1) / 2f) * 52, 18 - line * 66);
            var cell = ScreenButtons.Add(bottom.Node, nameof(editUI.pickProp) + n, sprites.Find(ArtNames.Ui.LevelCell), position, new Vector2(50, 60), () => screen.pickProp(number));
            cell.Node.GetComponent<Image>()!.Sliced = true;
            // Two units larger than the cell on each side, so it shows as a rim. It must stay a
            // direct child of the cell, because EditorControls finds the cell's position through
            // the mark's parent.
            var mark = UiNodes.Image(cell.Node, "picked", sprites.Find(ArtNames.Ui.CellSelected), Vector2.Zero, new Vector2(54, 64));
            mark.Sliced = true;
            mark.RaycastTarget = false;
            mark.Node.SetActive(false);
            // Prop n's mark lands at index n - 1, which is how EditorControls looks it up.
            controls.PaletteMarks.Add(mark.Node);
            var icon = UiNodes.Image(cell.Node, "icon", sprites.Find(PropCatalogue.Icon(n)), Vector2.Zero, new Vector2(42));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            Tooltip.Attach(cell.Node, PropCatalogue.Name(n, english));
        }
        // The name of the prop being placed, on a dark pill under its palette button (over the row below).
        var picked = UiNodes.Image(bottom.Node, "pickedName", null, Vector2.Zero, new Vector2(120, 34));
        picked.Color = ArtColors.Dim.WithAlpha(0.85f);
        // The pill covers part of the row below, whose buttons must still get the clicks.
        picked.RaycastTarget = false;
        var pickedText = UiNodes.Text(picked.Node, "label", "", Vector2.Zero, new Vector2(120, 34), fontSize: 22);
        pickedText.RaycastTarget = false;
        pickedText.Wrap = false;
        picked.Node.SetActive(false);
        (controls.PickedName, controls.PickedNameText) = (picked.RectTransform, pickedText);

        (screen.reportDialog, screen.reportText) = ReportDialog(canvas, sprites, screen, english);
        screen.leaveDialog = LeaveDialog(canvas, sprites, screen, english);
        return screen;
    }

    private static (FadeGroup, Text) ReportDialog(Node canvas, SpriteLibrary sprites, editUI screen, bool english)
    {
        // Hangs on the canvas beside the editor's group, so it has a fade group of its own.
        var (dialog, panel) = LevelScreenStyle.Dialog<EditorDialog>(canvas, "proveReport", sprites, new Vector2(0, 20), new Vector2(640, 640));
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Prove" : "验证", new Vector2(0, 300), width: 440);
        var text = UiNodes.Text(panel, "report", "", new Vector2(0, 20), new Vector2(560, 420), fontSize: 32);
        text.Color = LevelScreenStyle.Caption;
        screen.okButton = ScreenButtons.Labelled(panel, "closeReport", sprites.Find(ArtNames.Ui.Button), null, english ? "OK" : "好",
            new Vector2(0, -250), new Vector2(220, 96), screen.closeReport, fontSize: 46).Node;
        // In the OK button's place while a prove step runs.
        screen.cancelButton = ScreenButtons.Labelled(panel, "cancelProve", sprites.Find(ArtNames.Ui.ButtonOrange), null, english ? "Cancel" : "取消",
            new Vector2(0, -250), new Vector2(220, 96), screen.cancelProve, fontSize: 46).Node;
        // The two buttons share one place and size, so only one may be active at a time; the
        // dialog starts with OK.
        screen.cancelButton.SetActive(false);
        return (dialog.Node.GetComponent<FadeGroup>()!, text);
    }

    private static FadeGroup LeaveDialog(Node canvas, SpriteLibrary sprites, editUI screen, bool english)
    {
        var (dialog, panel) = LevelScreenStyle.Dialog<EditorDialog>(canvas, "editLeaveUI", sprites, new Vector2(0, 20), new Vector2(560, 460));
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Leaving?" : "要离开？", new Vector2(0, 210), width: 440);
        LevelScreenStyle.Question(panel, sprites, english ? "Your changes are not saved." : "你的修改还没有保存。", new Vector2(0, 30),
            new Vector2(480, 120), 40, ("keepEditing", english ? "Stay" : "留下", screen.keepEditing),
            ("leaveEditor", english ? "Leave" : "离开", screen.leaveEditor), buttonsY: -150);
        return dialog.Node.GetComponent<FadeGroup>()!;
    }
}

/// <summary>An editor dialog's screen: its buttons run the editor's operations.</summary>
public sealed class EditorDialog : Component;
