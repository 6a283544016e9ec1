using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Audio;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Content.Scenes;

/// <summary>
/// The work of getting the main scene ready, as one progress from 0 to 0.9 (where it holds until activation
/// is allowed): the sounds ready (read from the cache or synthesised; none for a silent run), the scene built
/// in the background (the level tables read, every screen and level-select cell made) and the game's pictures
/// painted for the screen, with the level pictures likely to be seen first (a window only; a headless run
/// paints nothing). Each part counts by its share of the work done.
/// </summary>
public sealed class MainSceneLoad
{
    public const float HoldingPoint = 0.9f;

    private readonly Runtime runtime;
    private readonly SceneLoad scene;
    private int paintTotal;

    private MainSceneLoad(Runtime runtime)
    {
        this.runtime = runtime;
        scene = runtime.Scenes.LoadAsync(MainScene.Name);
        PrepareLevelPictures();
    }

    /// <summary>
    /// The level pictures the player is likely to see first, painted with the rest of the art: in each pack the
    /// covers of the level select's first screenful (the rows round the pack's current level) and the hint of
    /// the level its quick start plays. The others are painted when first shown.
    /// </summary>
    private void PrepareLevelPictures()
    {
        var painter = runtime.Sprites.Painter;
        if (painter == null) return;
        for (int pack = 0; pack < ArtNames.Covers.Atlases.Count; pack++)
        {
            int current = Math.Max(1, DataManager.levels[pack]);
            int first = (int)((check2UI.ScrollOffset(current) ?? 0) / check2UI.CellPitch) * 2 + 1;
            for (int level = first; level < first + FirstScreenful; level++) Prepare(painter, ArtNames.Covers.Cover(pack, level));
            var list = DataManager.levelList[pack];
            if (list.Count > 0) Prepare(painter, ArtNames.Hints.Tip(pack, DataManager.getCheckStart(list.Count - 1, pack).check));
        }
    }

    /// <summary>Cells the level select shows at once: three rows of two.</summary>
    private const int FirstScreenful = 6;

    private void Prepare(ISpritePainter painter, string name)
    {
        var sprite = runtime.Sprites.Find(name);
        if (sprite != null) painter.Prepare(sprite);
    }

    public static MainSceneLoad Start(Runtime runtime) => new(runtime);

    /// <summary>0 to 0.9 while the work runs; 0.9 once all of it is done.</summary>
    public float Progress
    {
        get
        {
            float sound = GameSounds.ReadyFor(runtime.Audio) ? 1 : 0;
            float built = Math.Min(1, scene.Progress / HoldingPoint);
            float painted = Painted();
            // The scene's build and the painting are the long parts.
            float done = (sound + 2 * built + 2 * painted) / 5;
            return done >= 1 ? HoldingPoint : Math.Min(done * HoldingPoint, HoldingPoint - 0.001f);
        }
    }

    /// <summary>Lets the built scene replace the loading scene at the next frame boundary.</summary>
    public void Activate() => scene.AllowActivation = true;

    /// <summary>Share of the pictures painted since the load began (they keep arriving while the scene is built).</summary>
    private float Painted()
    {
        int pending = runtime.Sprites.Painter?.Pending ?? 0;
        paintTotal = Math.Max(paintTotal, pending);
        return paintTotal == 0 ? 1 : 1 - (float)pending / paintTotal;
    }
}
