using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Game.Content.Scenes;

/// <summary>The first scene: a title over the sky while the player data and the main scene load.</summary>
public static class LoadingScene
{
    public const string Name = "LoadScene";

    public static void Build(Scene scene)
    {
        var canvas = UiNodes.Canvas(scene.Root, "Canvas", match: 1);
        var screen = UiNodes.Fill(canvas.Node, "loadUI");
        screen.Node.AddComponent<LoadingScreen>();
        UiNodes.Text(screen.Node, "title", "Beeproof", new Vector2(0, 200), new Vector2(700, 140), fontSize: 110);
        UiNodes.Text(screen.Node, "loading", "…", new Vector2(0, -300), new Vector2(600, 80), fontSize: 50);
    }
}
