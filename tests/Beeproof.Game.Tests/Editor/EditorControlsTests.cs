/*
 * Checks the editor's button bar by geometry in canvas space and by the words on its labels and
 * tooltips. Editor() starts a new game on a temporary data folder and returns the controls with
 * the editUI node they sit on. The layout test calls Show for one prop number after another on
 * that same screen, so a button left over from the previous prop would be caught as well. Layout
 * problems are collected in a list and asserted once at the end, so a single run reports them
 * together.
 */
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle.Proving;
using Beeproof.Game.Editor;
using Beeproof.Game.Tests.UI.Menu;

namespace Beeproof.Game.Tests.Editor;

/// <summary>The editor's buttons as laid out in the real scene: what they say, where they stand, what resting on them tells.</summary>
public class EditorControlsTests
{
    private static (EditorControls Controls, Node Screen) Editor()
    {
        var data = Directory.CreateTempSubdirectory("beeproof-editor-").FullName;
        var f = MenuFixture.NewGame(editor: new EditorSetup(data, new WorkerLauncher("dotnet", [])));
        var screen = f.Scene.Root.FindDeep("editUI")!;
        return (screen.GetComponent<EditorControls>()!, screen);
    }

    private static UiRect Bounds(Node node) => node.GetComponent<RectTransform>()!.CanvasBounds;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x 100 may stand beside one starting at 100.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Fact]
    public void For_every_prop_the_shown_buttons_stand_apart_inside_the_bar_their_names_over_them_and_the_props_name_under_its_palette_button()
    {
        var (controls, screen) = Editor();
        var bar = Bounds(screen.FindChild("topBar")!);
        var problems = new List<string>();
        for (int n = 0; n <= PropCatalogue.Count; n++)
        {
            // 0: nothing selected, the star thresholds.
            controls.Show(n == 0 ? null : PieceSettings.Fresh(n), n, new LevelDraft(), english: true);
            var shown = controls.Buttons.Where(b => b.Button.ActiveSelf).Select(b => (b.Name, Rect: Bounds(b.Button))).ToList();
            var captions = controls.Captions.Where(c => c.Value.Node.ActiveSelf).Select(c => (c.Key, Rect: Bounds(c.Value.Node))).ToList();
            var all = shown.Concat(captions).ToList();
            for (int i = 0; i < all.Count; i++)
            {
                if (all[i].Rect.XMin < bar.XMin || all[i].Rect.XMax > bar.XMax) problems.Add($"prop {n}: {all[i].Item1} leaves the bar");
                for (int j = i + 1; j < all.Count; j++)
                    if (Overlap(all[i].Rect, all[j].Rect)) problems.Add($"prop {n}: {all[i].Item1} touches {all[j].Item1}");
            }
            // With y growing upwards, a caption needs a shown button whose top is no higher than
            // the caption's bottom. The caption's centre must also lie between that button's left
            // edge and 60 units past its right edge, so a button from 100 to 140 accepts centres
            // between 100 and 200.
            foreach (var (key, rect) in captions)
                if (!shown.Any(b => b.Rect.YMax <= rect.YMin && b.Rect.XMin < rect.Centre.X && rect.Centre.X < b.Rect.XMax + 60))
                    problems.Add($"prop {n}: caption {key} stands over none of its buttons");
            if (n == 0) continue;

            var name = controls.PickedName!.Node;
            var cell = Bounds(controls.PaletteMarks[n - 1].Parent!);
            var under = Bounds(name);
            // Position is judged only once the right name is showing. The name may reach up to 8
            // units into the palette cell, and it must meet the cell's span from left to right.
            if (!name.ActiveSelf || controls.PickedNameText!.Value != PropCatalogue.Name(n, true)) problems.Add($"prop {n}: its name is not shown");
            else if (under.YMax > cell.YMin + 8 || under.XMax < cell.XMin || under.XMin > cell.XMax) problems.Add($"prop {n}: its name {under} is not under {cell}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Resting_on_a_palette_button_names_its_prop_and_every_parameter_button_says_what_it_does()
    {
        var (controls, screen) = Editor();
        for (int n = 1; n <= PropCatalogue.Count; n++)
            Assert.Equal(PropCatalogue.Name(n, true), screen.FindDeep(nameof(editUI.pickProp) + n)!.GetComponent<Tooltip>()?.Text);
        Assert.All(controls.Buttons, b => Assert.False(string.IsNullOrWhiteSpace(b.Button.GetComponent<Tooltip>()?.Text), b.Name));
        // No more letter codes: a stepping button shows its sign under a named group, the others a word.
        Assert.All(controls.Buttons, b => Assert.Matches("^([-+]|[A-Z][a-z]+)$", b.Button.FindChild("label")!.GetComponent<Text>()!.Value));
    }
}
