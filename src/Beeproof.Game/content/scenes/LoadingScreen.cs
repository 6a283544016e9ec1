using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Core;

namespace Beeproof.Game.Content.Scenes;

/// <summary>
/// The loading scene's screen: loads the player data when it is created, then loads the main scene in the
/// background, lets it switch in as soon as it is ready and shows the progress on its bar meanwhile.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The loading bar, filled by the load's progress.</summary>
    public Image? prograss;

    /// <summary>The background load of the main scene, once started.</summary>
    public SceneLoad? Load { get; private set; }

    protected override void Awake() => DataManager.loadData();

    protected override void Start()
    {
        Runtime.Log.Info("-------------加载");
        Load = Runtime.Scenes.LoadAsync(MainScene.Name);
        Load.AllowActivation = true;
    }

    protected override void Update(float dt)
    {
        if (prograss != null && Load != null) prograss.FillAmount = Load.Progress / 0.9f;
    }
}
