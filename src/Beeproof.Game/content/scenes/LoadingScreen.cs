using Beeproof.Engine;
using Beeproof.Game.Core;

namespace Beeproof.Game.Content.Scenes;

/// <summary>
/// The loading scene's screen: loads the player data when it is created, then loads the main scene in the
/// background and lets it switch in as soon as it is ready.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The background load of the main scene, once started.</summary>
    public SceneLoad? Load { get; private set; }

    protected override void Awake() => DataManager.loadData();

    protected override void Start()
    {
        Runtime.Log.Info("-------------加载");
        Load = Runtime.Scenes.LoadAsync(MainScene.Name);
        Load.AllowActivation = true;
    }
}
