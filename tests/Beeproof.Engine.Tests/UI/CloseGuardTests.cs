/*
 * Checks that CloseGuard's Hold is true while a registered guard on a live node returns true, and
 * false once that guard lets go or its node is destroyed.
 */
using Beeproof.Engine.UI;

namespace Beeproof.Engine.Tests.UI;

public class CloseGuardTests
{
    [Fact]
    public void The_window_stays_open_while_a_live_guard_holds_it_and_every_guard_is_asked()
    {
        var f = new UiFixture();
        var editor = UiNodes.Screen(f.Root, "editor").Node;
        var other = UiNodes.Screen(f.Root, "other").Node;
        var asked = new List<string>();
        bool unsaved = true;
        CloseGuard.Of(f.Runtime).Register(editor, () => { asked.Add("editor"); return unsaved; });
        CloseGuard.Of(f.Runtime).Register(other, () => { asked.Add("other"); return false; });

        Assert.True(CloseGuard.Of(f.Runtime).Hold());
        Assert.Equal(["editor", "other"], asked);
        unsaved = false;
        Assert.False(CloseGuard.Of(f.Runtime).Hold());

        // Set back to true so that only the destroyed node can explain the false answer below.
        unsaved = true;
        editor.Destroy();
        f.T.Frames(1);
        Assert.False(CloseGuard.Of(f.Runtime).Hold());
    }
}
