using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Engine.Services;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Game.Content.Scenes;

/// <summary>The first scene: the sky, the emblem, the loading bar with its caption and the consent panel over them.</summary>
public static class LoadingScene
{
    public const string Name = "LoadScene";

    public static void Build(Scene scene)
    {
        var sprites = scene.Runtime.Sprites;
        var canvas = UiNodes.Canvas(scene.Root, "Canvas");
        var screen = UiNodes.Fill(canvas.Node, "loadUI");
        UiNodes.Fill(screen.Node, "sky").Node.AddComponent<Image>().Sprite = sprites.Find(ArtNames.Background.Sky);
        TitleBlock.Build(screen.Node, sprites, 120);

        UiNodes.Image(screen.Node, "prograssBack", sprites.Find(ArtNames.Ui.ProgressBack), new Vector2(0, -590), new Vector2(480, 48)).Sliced = true;
        var bar = UiNodes.Image(screen.Node, "prograss", sprites.Find(ArtNames.Ui.ProgressFill), new Vector2(0, -590), new Vector2(464, 32));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        // Built before the player data loads, so the language comes from the system directly.
        bool english = scene.Runtime.Language != SystemLanguage.ChineseSimplified;
        var caption = UiNodes.Text(screen.Node, "loading", "", new Vector2(0, -528), new Vector2(600, 50), fontSize: 36);
        caption.OutlineWidth = 4;

        var loading = screen.Node.AddComponent<LoadUI>();
        loading.prograss = bar;
        loading.canvas = canvas;
        caption.Value = english ? "Loading..." : "加载中……";
        ConsentLayout.Build(screen.Node, sprites, loading, english);
    }
}
