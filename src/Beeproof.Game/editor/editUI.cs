using Beeproof.Engine;
using Beeproof.Engine.Input;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;
using Beeproof.Game.UI;

namespace Beeproof.Game.Editor;

/// <summary>
/// The level editor screen: the draft built in the level area by the map builder, a palette of every prop, the
/// selected piece's parameters, undo and redo, a test run where the author's stroke becomes the solution, the
/// prove step (in worker processes, the window stays live) with its report, and saving into the player's own
/// levels. Buttons are named after their operations; Ctrl+Z, Ctrl+Y and Delete work on the draft and the back
/// key leaves, asking first when there are unsaved changes.
/// </summary>
public sealed class editUI : Component, ILevelEditor
{
    public const float FadeSeconds = 0.2f;
    private const float FrameSeconds = 1f / 60;

    public EditorSetup? Setup;
    public Text? status;
    public Text? pieceCaption;
    public EditorControls? controls;
    public FadeGroup? reportDialog;
    public Text? reportText;
    /// <summary>The report's buttons: OK once the prove step is done, Cancel while it runs.</summary>
    public Node? okButton, cancelButton;
    public FadeGroup? leaveDialog;
    public EditorOverlay? overlay;

    private LevelDraft draft = new();
    private int brush;
    private (int X, int Y, int Index)? selected;
    private (int X, int Y)? pressCell;
    private LevelSolution? solution;
    private readonly StrokeRecorder recorder = new();
    private bool inTrial;
    private Task<LevelProof>? proving;
    private CancellationTokenSource? proveCancel;
    private LevelProof? proof;
    private string savedState = "";
    private int saveLevel;
    private int packBefore;
    /// <summary>The screen the editor was opened from, shown again on leaving; null: the main menu.</summary>
    private Action? leaveTo;
    private bool open, strokeTaken, grabbed, wasSelected;

    private FadeGroup Group => Node.GetComponent<FadeGroup>()!;
    private static BattleManager? Battle => GameCentre.instance?.battle_M;
    private static bool English => DataManager.isEnglish;

    /// <summary>Whether the draft differs from what was last saved (a new empty level counts as saved).</summary>
    public bool Unsaved => State() != savedState;

    protected override void Start()
    {
        Runtime.Dumps.Register("editor", Dump);
        BackSteps.Of(Runtime).Register(Node, backMain);
        CloseGuard.Of(Runtime).Register(Node, HoldsClose);
        if (reportDialog != null) BackSteps.Of(Runtime).Register(reportDialog.Node, closeReport);
        if (leaveDialog != null) BackSteps.Of(Runtime).Register(leaveDialog.Node, keepEditing);
        if (Setup is { OpenAtStart: true } s)
        {
            if (s.Open is var (pack, level)) showEditUI(pack, level);
            else showEditUI();
        }
    }

    public void showEditUI(Action? backTo = null) => Open(new LevelDraft(), UserCount() + 1, backTo);

    public void showEditUI(int pack, int level, Action? backTo = null)
    {
        bool own = pack == LevelPacks.User;
        var rows = own ? UserRows() : GameCentre.instance?.CheckData(pack) ?? [];
        var opened = LevelDraft.FromRows(rows, level);
        Open(opened, own && level <= UserCount() ? level : UserCount() + 1, backTo);
        if (own && Own().Solutions.TryGetValue(level, out var saved)) solution = saved;
        if (own) savedState = State();
    }

    private void Open(LevelDraft opened, int level, Action? backTo)
    {
        leaveTo = backTo;
        draft.Changed -= Redraw;
        draft = opened;
        draft.Changed += Redraw;
        saveLevel = level;
        cancelProve();
        (brush, selected, solution, proof, proving, inTrial) = (0, null, null, null, null, false);
        savedState = draft.IsEmpty ? State() : "";
        packBefore = DataManager.levelType;
        DataManager.levelType = LevelPacks.Main;
        GameCentre.instance?.mainUI?.hideMainUI();
        // The palette sits where the banner would: the editor is no place for adverts.
        Platform_SDK.Instance.ShowBanner(false);
        open = true;
        Node.SetAsLastSibling();
        ScreenFade.Show(Group, FadeSeconds);
        Say(English ? "Pick a prop below, then tap the level to place it" : "在下方选择道具，点击关卡放置");
        Redraw();
    }

    protected override void Update(float dt)
    {
        if (!open || !Group.Touch) return;
        var input = Runtime.Input;
        if (proving is { IsCompleted: true } done) Proved(done);
        if (inTrial)
        {
            TrialFrame();
            return;
        }
        if (input.KeyPressed(EditKey.Undo)) undo();
        if (input.KeyPressed(EditKey.Redo)) redo();
        if (input.KeyPressed(EditKey.Delete)) deletePiece();
        if (Dialogs()) return;
        var camera = Camera.Main(Runtime);
        if (camera == null) return;
        var world = camera.ScreenToWorld(input.ScreenPosition);
        if (input.LevelPressed && PieceFootprint.Cell(world) is { } cell) Pressed(cell, world);
        if (input.LevelHeld && grabbed && pressCell is { } from && PieceFootprint.Cell(world) is { } over)
            overlay?.Show(draft, selected, (over.X - from.X, over.Y - from.Y));
        if (input.LevelReleased && pressCell is { } start) Released(start, world);
    }

    private bool Dialogs() => reportDialog is { Alpha: > 0 } || leaveDialog is { Alpha: > 0 };

    /// <summary>
    /// A press on the level grabs the piece under it (the selected one when it is there, else the top one), so
    /// that a drag moves it; with a palette prop chosen the press only marks where it began.
    /// </summary>
    private void Pressed((int X, int Y) cell, System.Numerics.Vector2 world)
    {
        pressCell = cell;
        if (brush > 0) return;
        var hits = PieceFootprint.At(draft, world);
        wasSelected = selected is { } cur && hits.Contains(cur);
        if (!wasSelected) selected = hits.Count == 0 ? null : hits[0];
        grabbed = selected != null;
        Redraw();
    }

    /// <summary>
    /// Release: a chosen palette prop is placed in the cell; a grabbed piece dragged by whole cells moves by as
    /// many; a tap on the piece already selected selects the one under it.
    /// </summary>
    private void Released((int X, int Y) from, System.Numerics.Vector2 world)
    {
        bool held = grabbed;
        (pressCell, grabbed) = (null, false);
        if (PieceFootprint.Cell(world) is not { } to)
        {
            Redraw();
            return;
        }
        if (brush > 0)
        {
            Report(draft.Place(to.X, to.Y, PieceSettings.Fresh(brush)), () => selected = (to.X, to.Y, draft.Codes(to.X, to.Y).Count - 1));
            return;
        }
        if (held && selected is { } s && to != from)
        {
            var (x, y) = (s.X + to.X - from.X, s.Y + to.Y - from.Y);
            Report(draft.Move(s.X, s.Y, s.Index, x, y), () => selected = (x, y, draft.Codes(x, y).Count - 1));
            if (selected == s) Redraw();
            return;
        }
        if (held && wasSelected && PieceFootprint.At(draft, world) is { Count: > 0 } hits)
            selected = hits[(hits.IndexOf(selected!.Value) + 1) % hits.Count];
        Redraw();
    }

    /// <summary>Shows a refusal, or runs <paramref name="accepted"/> and redraws.</summary>
    private void Report(string? problem, Action? accepted = null)
    {
        if (problem != null)
        {
            Say(problem);
            return;
        }
        accepted?.Invoke();
        Redraw();
    }

    // ---- palette and piece parameters (buttons) ----

    /// <summary>Button pickProp&lt;n&gt;: places prop n with every tap on the level; the same button again stops.</summary>
    public void pickProp(int number)
    {
        brush = brush == number ? 0 : number;
        selected = null;
        Say(brush == 0 ? (English ? "Tap a piece to select it" : "点击道具选中") : (English ? $"Tap the level to place: {PropCatalogue.Name(brush, true)}" : $"点击关卡放置：{PropCatalogue.Name(brush, false)}"));
        Redraw();
    }

    public void widthLess() => Adjust(p => p with { W = p.W - 1 });
    public void widthMore() => Adjust(p => p with { W = p.W + 1 });
    public void heightLess() => Adjust(p => p with { H = p.H - 1 });
    public void heightMore() => Adjust(p => p with { H = p.H + 1 });
    public void turnDirection() => Adjust(p => p with { Dir = Next(PieceSettings.Directions, p.Dir) });
    public void turnDirection2() => Adjust(p => p with { Dir2 = Next(PieceSettings.SecondDirections, p.Dir2) });
    public void bigLess() => Adjust(p => p with { Big = p.Big - 1 });
    public void bigMore() => Adjust(p => p with { Big = p.Big + 1 });
    public void smallLess() => Adjust(p => p with { Small = p.Small - 1 });
    public void smallMore() => Adjust(p => p with { Small = p.Small + 1 });
    public void nudgeX() => Adjust(p => p with { OffsetX = NextOffset(p.OffsetX) });
    public void nudgeY() => Adjust(p => p with { OffsetY = NextOffset(p.OffsetY) });

    public void s1Less() => Report(draft.SetThresholds(Math.Max(0, draft.S1 - 5), draft.S2));
    public void s1More() => Report(draft.SetThresholds(draft.S1 + 5, draft.S2));
    public void s2Less() => Report(draft.SetThresholds(draft.S1, Math.Max(0, draft.S2 - 5)));
    public void s2More() => Report(draft.SetThresholds(draft.S1, draft.S2 + 5));

    private static string Next(string[] letters, string current) => letters[(Array.IndexOf(letters, current) + 1) % letters.Length];

    /// <summary>The fine offset steps by a quarter of a cell: 0, 0.25, 0.5, 0.75, then back to 0.</summary>
    private static string NextOffset(string digits) => digits switch { "25" => "5", "5" => "75", "0" or "" => "25", _ => "0" };

    private void Adjust(Func<PieceSettings, PieceSettings> change)
    {
        if (selected is not { } s) return;
        Report(draft.Replace(s.X, s.Y, s.Index, change(draft.Piece(s.X, s.Y, s.Index))));
    }

    public void deletePiece()
    {
        if (selected is not { } s) return;
        Report(draft.Delete(s.X, s.Y, s.Index), () => selected = null);
    }

    public void undo()
    {
        if (!draft.Undo()) return;
        selected = null;
        Redraw();
    }

    public void redo()
    {
        if (!draft.Redo()) return;
        selected = null;
        Redraw();
    }

    // ---- test run ----

    /// <summary>Button: the level as a player meets it; the stroke the author draws becomes the solution.</summary>
    public void testRun()
    {
        if (Battle is not { } battle || proving != null) return;
        if (!draft.All().Any(p => p.Piece.Number == PropNumbers.Character))
        {
            Say(English ? "Place a dog to protect first" : "请先放一只狗");
            return;
        }
        (selected, brush, inTrial, strokeTaken) = (null, 0, true, false);
        recorder.Clear();
        overlay?.Show(draft, null);
        battle.StartTrial(draft.ToRows(1), TrialEnded);
        Say(English ? "Draw your line: it becomes the solution" : "画出你的线：它将成为答案");
    }

    private void TrialFrame()
    {
        var battle = Battle;
        var input = Runtime.Input;
        if (battle == null) return;
        if (battle.canDrow && input.LevelHeld && Camera.Main(Runtime) is { } camera)
            recorder.Frame(camera.ScreenToWorld(input.ScreenPosition));
        if (!battle.drawOver || strokeTaken) return;
        strokeTaken = true;
        if (recorder.Solution(FrameSeconds) is { } stroke) solution = stroke;
        Say(English ? "The bees are coming…" : "蜜蜂来了…");
    }

    private void TrialEnded(bool won)
    {
        inTrial = false;
        proof = null;
        Say(won ? (English ? "Safe! Your stroke is the solution: prove the level next" : "安全！你的线就是答案：下一步验证")
            : (English ? "Stung! Draw again with another test run" : "被蛰了！再试一次"));
        Runtime.Tweens.Delay(1.2f, () => { if (!inTrial) Redraw(); }, owner: Node);
    }

    // ---- prove and save ----

    /// <summary>Button: the level checker on the draft with the author's stroke, in worker processes.</summary>
    public void prove()
    {
        if (Setup == null || proving != null || inTrial) return;
        if (LevelProver.NotReady(draft, solution) is { } reason)
        {
            Say(reason);
            return;
        }
        var setup = Setup;
        var (copy, stroke) = (LevelDraft.FromRows(draft.ToRows(1), 1), solution!);
        var cancel = proveCancel = new CancellationTokenSource();
        proving = Task.Run(() => LevelProver.Prove(copy, stroke, setup.ScratchFolder, setup.Workers, EditorSetup.ProveWorkers, cancel.Token));
        var saying = English ? "Proving on 8 seeds…" : "正在验证 8 局…";
        Say(saying);
        ShowReport(saying, running: true);
    }

    /// <summary>Button of the report while a prove step runs: stops it and ends its workers.</summary>
    public void cancelProve()
    {
        if (proveCancel == null) return;
        proveCancel.Cancel();
        proveCancel = null;
        ShowReportButtons(running: false);
        if (proving == null) return;
        proving = null;
        var saying = English ? "Prove step cancelled" : "验证已取消";
        Say(saying);
        if (reportText != null) reportText.Value = saying;
    }

    private void ShowReportButtons(bool running)
    {
        cancelButton?.SetActive(running);
        okButton?.SetActive(!running);
    }

    private void ShowReport(string text, bool running)
    {
        if (reportText != null) reportText.Value = text;
        ShowReportButtons(running);
        if (reportDialog == null) return;
        reportDialog.Node.SetAsLastSibling();
        ScreenFade.Show(reportDialog, FadeSeconds);
    }

    private void Proved(Task<LevelProof> done)
    {
        proving = null;
        proveCancel = null;
        ShowReportButtons(running: false);
        if (done.Exception is { } e)
        {
            var failed = (English ? "The prove step failed: " : "验证出错：") + e.GetBaseException().Message;
            Say(failed);
            if (reportText != null) reportText.Value = failed;
            return;
        }
        proof = done.Result;
        if (proof.Passed && draft.S1 < proof.Verdict.SolutionLength) draft.SetThresholds(proof.Proposed.S1, proof.Proposed.S2);
        ShowReport(string.Join("\n", ProveReportText.Lines(proof, English)), running: false);
        Say(proof.Passed ? (English ? "Proved" : "验证通过") : (English ? "Not proved" : "未通过"));
    }

    /// <summary>Button and back key: closes the prove report.</summary>
    public void closeReport()
    {
        if (reportDialog != null) ScreenFade.HideOverlay(reportDialog, FadeSeconds);
    }

    /// <summary>Button: writes the proved level into the player's own levels; refuses, saying why, otherwise.</summary>
    public void save()
    {
        if (Setup == null || inTrial) return;
        var problem = proof == null ? (English ? "Prove the level before saving it" : "保存前请先验证") : proof.SaveProblem(draft);
        if (problem != null)
        {
            Say((English ? "Not saved: " : "未保存：") + problem);
            return;
        }
        try
        {
            new UserLevels(Setup.DataDir).Save(saveLevel, draft, proof!.Solution);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelTableException)
        {
            Say((English ? "Not saved: " : "未保存：") + e.Message);
            return;
        }
        savedState = State();
        if (GameCentre.instance is { } centre)
        {
            centre.LoadUserLevels(Setup.DataDir);
            centre.getCheckLength();
        }
        GameBoot.OwnLevelPictures(Runtime, Setup.DataDir);
        Say(English ? $"Saved as your level {saveLevel}" : $"已保存为你的第 {saveLevel} 关");
    }

    // ---- leaving ----

    /// <summary>Button and back key: leaves for the screen the editor was opened from, asking first when there are unsaved changes.</summary>
    public void backMain()
    {
        if (Unsaved && leaveDialog != null)
        {
            leaveDialog.Node.SetAsLastSibling();
            ScreenFade.Show(leaveDialog, FadeSeconds);
            return;
        }
        leaveEditor();
    }

    /// <summary>Closing the window with unsaved changes asks first (the leave prompt) and keeps it open.</summary>
    public bool HoldsClose()
    {
        if (!open || !Unsaved || leaveDialog is { Touch: true }) return false;
        backMain();
        return true;
    }

    /// <summary>Button and back key of the prompt: back to the draft.</summary>
    public void keepEditing()
    {
        if (leaveDialog != null) ScreenFade.HideOverlay(leaveDialog, FadeSeconds);
    }

    /// <summary>Button of the prompt: leaves without saving, back to the screen the editor was opened from.</summary>
    public void leaveEditor()
    {
        cancelProve();
        if (leaveDialog != null) ScreenFade.Hide(leaveDialog, FadeSeconds);
        inTrial = false;
        Battle?.ShowDraft([]);
        overlay?.Hide();
        DataManager.levelType = packBefore;
        open = false;
        ScreenFade.Hide(Group, FadeSeconds);
        if (leaveTo is { } back) back();
        else GameCentre.instance?.mainUI?.showMainUI();
        leaveTo = null;
    }

    // ---- drawing the draft ----

    private void Redraw()
    {
        if (inTrial || !open) return;
        if (selected is { } s && (s.X >= LevelDraft.Columns || s.Index >= draft.Codes(s.X, s.Y).Count)) selected = null;
        Battle?.ShowDraft(draft.ToRows(1));
        var piece = selected is { } sel ? draft.Piece(sel.X, sel.Y, sel.Index) : null;
        overlay?.Show(draft, selected);
        controls?.Show(piece, brush, draft, English);
        if (pieceCaption != null)
            pieceCaption.Value = piece != null ? $"{PropCatalogue.Name(piece.Number, English)}  {piece.ToCode()}"
                : (English ? $"Stars: 3 up to {draft.S1}, 2 up to {draft.S2}" : $"星级：三星 {draft.S1}，两星 {draft.S2}");
    }

    private void Say(string text)
    {
        if (status != null) status.Value = text;
    }

    private string State() => LevelTableText.Format(draft.ToRows(1));

    /// <summary>The dump's "editor" section: what an end-to-end script needs to see of the draft and its proof.</summary>
    private Dictionary<string, object?> Dump() => new()
    {
        ["open"] = open,
        ["cells"] = draft.All().Select(p => $"{p.X + 1},{p.Y + 1}:{draft.Codes(p.X, p.Y)[p.Index]}").ToArray(),
        ["stars"] = new[] { draft.S1, draft.S2 },
        ["selected"] = selected is var (x, y, i) ? draft.Codes(x, y)[i] : null,
        ["brush"] = brush,
        ["canUndo"] = draft.CanUndo,
        ["canRedo"] = draft.CanRedo,
        ["unsaved"] = Unsaved,
        ["solutionPoints"] = solution?.Points.Count ?? 0,
        ["proving"] = proving != null,
        ["proof"] = proof == null ? null : new Dictionary<string, object?> { ["passed"] = proof.Passed, ["problems"] = proof.Problems.ToArray() },
        ["status"] = status?.Value,
        ["saveLevel"] = saveLevel,
    };

    private (List<checkT> Rows, IReadOnlyDictionary<int, LevelSolution> Solutions) Own() =>
        Setup == null ? ([], new Dictionary<int, LevelSolution>()) : new UserLevels(Setup.DataDir).ReadOrNone(Runtime.Log);

    private List<checkT> UserRows() => Own().Rows;
    private int UserCount() => LevelTable.MaxLevel(UserRows());
}
