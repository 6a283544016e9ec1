using Beeproof.Engine.UI;

namespace Beeproof.Engine.Tests.UI;

public class BackStepsTests
{
    /// <summary>Two full screens and an overlay on the first canvas, a dialog on a second canvas drawn above it.</summary>
    private sealed class Fixture
    {
        public readonly UiFixture F = new();
        public readonly List<string> Steps = new();
        public readonly FadeGroup Menu, Level, Overlay, Dialog;

        public Fixture()
        {
            Menu = Screen(F.Root, "menu");
            Level = Screen(F.Root, "level");
            Overlay = Screen(Level.Node, "hint");
            var top = UiNodes.Canvas(F.T.Root, "TopCanvas", sortingOrder: 10);
            Dialog = Screen(top.Node, "dialog");
            F.T.Frames(1);
        }

        private FadeGroup Screen(Node parent, string name)
        {
            var group = UiNodes.Screen(parent, name);
            BackSteps.Of(F.Runtime).Register(group.Node, () => Steps.Add(name));
            return group;
        }

        public void Escape()
        {
            F.Runtime.Input.PressEscape();
            F.T.Frames(1);
        }
    }

    private static void Hide(FadeGroup g) => g.Touch = false;

    [Fact]
    public void Escape_runs_the_step_of_the_topmost_open_screen_only()
    {
        var x = new Fixture();
        x.Escape();
        Assert.Equal(["dialog"], x.Steps);       // the higher canvas wins over everything on the lower one

        Hide(x.Dialog);
        x.Escape();
        Assert.Equal("hint", x.Steps[^1]);       // inside the level screen, so drawn over it

        x.Overlay.Node.SetActive(false);
        x.Escape();
        Assert.Equal("level", x.Steps[^1]);      // later sibling than the menu

        Hide(x.Level);
        x.Escape();
        Assert.Equal("menu", x.Steps[^1]);
        Assert.Equal(4, x.Steps.Count);          // one step per press
    }

    [Fact]
    public void Hidden_fading_destroyed_and_unregistered_screens_are_passed_over()
    {
        var x = new Fixture();
        x.Dialog.Alpha = 0;                      // faded out
        x.Overlay.Touch = false;                 // fading in: no touches yet
        var step = BackSteps.Of(x.F.Runtime);
        Assert.Same(x.Level.Node, step.Topmost);

        x.Level.Node.Destroy();
        x.F.T.Frames(1);
        Assert.Same(x.Menu.Node, step.Topmost);

        var quiet = UiNodes.Screen(x.F.Root, "quiet");
        using (step.Register(quiet.Node, () => x.Steps.Add("quiet"), isOpen: () => false)) Assert.Same(x.Menu.Node, step.Topmost);
        var late = UiNodes.Screen(x.F.Root, "late");
        step.Register(late.Node, () => x.Steps.Add("late")).Dispose();
        Assert.Same(x.Menu.Node, step.Topmost);

        Hide(x.Menu);
        Assert.Null(step.Topmost);
        Assert.False(step.GoBack());
        x.Escape();
        Assert.Empty(x.Steps);
    }
}
