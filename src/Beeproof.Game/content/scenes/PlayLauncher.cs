using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;

namespace Beeproof.Game.Content.Scenes;

/// <summary>
/// Starts one level from the command line once the main scene runs (every screen has taken its slot by its
/// first frame): sets the pack and asks the game centre's energy gate, as the level select does; once the
/// level is set up the main menu hides.
/// </summary>
public sealed class PlayLauncher : Component
{
    public int Pack;
    public int Level;

    protected override void Update(float dt)
    {
        Enabled = false;
        var centre = GameCentre.instance;
        if (centre == null)
        {
            Runtime.Log.Warn($"--play {Pack}:{Level}: no game centre");
            return;
        }
        DataManager.levelType = Pack;
        if (Level > DataManager.maxLevel[Pack])
            Runtime.Log.Warn($"--play {Pack}:{Level}: pack {Pack} has levels up to {DataManager.maxLevel[Pack]}; the level is empty");
        centre.startGame(Level, () =>
        {
            HideMainMenu(Scene);
            Runtime.Log.Info($"--play {Pack}:{Level} started");
        });
    }

    /// <summary>The main menu goes at once, without its fade, for a level started from the command line.</summary>
    public static void HideMainMenu(Scene scene)
    {
        var menu = scene.Find("mainUI")?.GetComponent<FadeGroup>();
        if (menu == null) return;
        menu.Alpha = 0;
        menu.Touch = false;
    }
}
