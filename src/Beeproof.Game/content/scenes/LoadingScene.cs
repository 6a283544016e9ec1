using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;

namespace Beeproof.Game.Content.Scenes;

/// <summary>The first scene: the sky, the emblem and a loading bar while the player data and the main scene load.</summary>
public static class LoadingScene
{
    public const string Name = "LoadScene";

    public static void Build(Scene scene)
    {
        var sprites = scene.Runtime.Sprites;
        var canvas = UiNodes.Canvas(scene.Root, "Canvas", match: 1);
        var screen = UiNodes.Fill(canvas.Node, "loadUI");
        UiNodes.Fill(screen.Node, "sky").Node.AddComponent<Image>().Sprite = sprites.Find(ArtNames.Background.Sky);
        TitleBlock.Build(screen.Node, sprites, 120);

        UiNodes.Image(screen.Node, "prograssBack", sprites.Find(ArtNames.Ui.ProgressBack), new Vector2(0, -360), new Vector2(480, 48)).Sliced = true;
        var bar = UiNodes.Image(screen.Node, "prograss", sprites.Find(ArtNames.Ui.ProgressFill), new Vector2(0, -360), new Vector2(464, 32));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;

        var loading = screen.Node.AddComponent<LoadingScreen>();
        loading.prograss = bar;
    }
}
