using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Templates;
using Beeproof.Game.Tests.Core;

namespace Beeproof.Game.Tests.Art;

/// <summary>
/// Each picture's pixel size in the art catalogue against the size the game draws it at: level pictures at
/// their catalogue size (128 px per unit), screen pictures unsquashed, and the pictures the in-level screen lays
/// out at exactly their size.
/// </summary>
public class DrawnSizeTests
{
    /// <summary>A picture as drawn: in pixels of its own art for level pictures, in UI units for screen pictures.</summary>
    private sealed record Drawn(string Where, Sprite Sprite, Vector2 Size, SpriteDrawMode Mode, bool KeepsAspect);

    private static IEnumerable<Drawn> Pictures(Node root)
    {
        foreach (var node in Walk(root))
        {
            if (node.GetComponent<Image>() is { Sprite: { } sprite } image && node.GetComponent<RectTransform>() is { } rt)
                yield return new Drawn(node.PathFromRoot(), sprite, rt.Rect.Size,
                    image.Sliced ? SpriteDrawMode.Sliced : SpriteDrawMode.Simple, image.PreserveAspect);
            if (node.GetComponent<SpriteRenderer>() is { Sprite: { } s } r)
                yield return new Drawn(node.PathFromRoot(), s, r.Size * node.LossyScale * s.PixelsPerUnit, r.DrawMode, false);
        }
    }

    private static IEnumerable<Node> Walk(Node node)
    {
        yield return node;
        foreach (var child in node.Children)
            foreach (var n in Walk(child)) yield return n;
    }

    private static Node Templates()
    {
        var sprites = new SpriteLibrary();
        GameArt.RegisterAll(sprites);
        var kit = new TemplateKit(sprites);
        var root = new Node("templates");
        foreach (var template in PropTemplates.Create(kit)) root.AddChild(template.Build());
        root.AddChild(BeeTemplate.Build(kit));
        return root;
    }

    private static Node MainScene() => new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0)).Start().Runtime.Scenes.Active!.Root;

    /// <summary>The catalogue's own exceptions: the big bee's wings at its body's size, the wheel's hub at 0.6 of the wheel.</summary>
    private static float CatalogueScale(Drawn d) =>
        d.Where.Contains("/big/") && d.Sprite.Name is ArtNames.Bees.WingsUp or ArtNames.Bees.WingsDown ? 1.5f
        : d.Sprite.Name.StartsWith(ArtNames.Props.WheelInner, StringComparison.Ordinal) ? 0.6f
        : 1f;

    [Fact]
    public void Level_pictures_are_drawn_at_their_catalogue_size()
    {
        // Tiled pictures repeat at their size whatever the area they cover.
        var drawn = Pictures(Templates()).Where(d => d.Mode != SpriteDrawMode.Tiled).ToList();
        Assert.True(drawn.Count > 100);
        Assert.All(drawn, d =>
        {
            var expected = new Vector2(d.Sprite.PixelWidth, d.Sprite.PixelHeight) * CatalogueScale(d);
            // Sizes in units round to whole pixels (0.3 units is 38.4 px, drawn from 38).
            Assert.True(Math.Abs(d.Size.X - expected.X) <= 1 && Math.Abs(d.Size.Y - expected.Y) <= 1,
                $"{d.Where}: {d.Sprite} drawn at {d.Size.X:0.#} x {d.Size.Y:0.#} px");
        });
    }

    [Fact]
    public void Screen_pictures_keep_their_proportions()
    {
        // Nine-slices stretch by design, and so does the sky, to the screen; a picture that keeps its aspect fits
        // itself into its box.
        var drawn = Pictures(MainScene())
            .Where(d => d.Where.StartsWith("Canvas/", StringComparison.Ordinal) && d.Mode == SpriteDrawMode.Simple && !d.KeepsAspect
                && d.Sprite.Name != ArtNames.Background.Sky)
            .ToList();
        Assert.True(drawn.Count > 30);
        Assert.All(drawn, d => Assert.True(Math.Abs(d.Size.X / d.Size.Y * d.Sprite.PixelHeight / d.Sprite.PixelWidth - 1) < 0.02,
            $"{d.Where}: {d.Sprite} drawn squashed at {d.Size.X:0.#} x {d.Size.Y:0.#}"));
    }

    [Theory]
    [InlineData(ArtNames.Hud.StarBarBack)]
    [InlineData(ArtNames.Hud.StarBarFill)]
    [InlineData(ArtNames.Hud.BadgeDisc)]
    [InlineData(ArtNames.Hud.BadgeRing)]
    [InlineData(ArtNames.Hud.Win)]
    [InlineData(ArtNames.Hud.Lose)]
    public void The_in_level_screen_lays_these_out_at_their_pixel_size(string name)
    {
        var drawn = Pictures(MainScene()).Where(d => d.Sprite.Name == name).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, d => Assert.Equal(new Vector2(d.Sprite.PixelWidth, d.Sprite.PixelHeight), d.Size));
    }
}
