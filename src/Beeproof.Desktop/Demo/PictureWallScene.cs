using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;

namespace Beeproof.Desktop.Demo;

/// <summary>
/// A page of pictures from the sprite library in the real window, to look at the level pictures as the
/// renderer draws them: BEEPROOF_PICTURES lists sprite names, or name prefixes ending in "*"
/// ("coverAtlas/*"), comma-separated; the pictures are laid out in a grid over the sky, in the given order,
/// each with its name under it (at most <see cref="MaxPictures"/>). Selected with BEEPROOF_SCENE=Pictures.
/// </summary>
public static class PictureWallScene
{
    public const string Name = "Pictures";
    public const string PicturesVariable = "BEEPROOF_PICTURES";
    public const int MaxPictures = 20;
    private const float Width = 750, Height = 1334, Gap = 14, LabelHeight = 30;

    public static void Register(Runtime runtime, string? pictures)
    {
        runtime.Scenes.Register(Name, scene => Build(scene, pictures ?? ""));
    }

    private static void Build(Scene scene, string pictures)
    {
        var sprites = scene.Runtime.Sprites;
        var chosen = Choose(sprites, pictures);
        var canvas = UiNodes.Canvas(scene.Root);
        var page = UiNodes.Screen(canvas.Node, "pictureWall");
        UiNodes.Fill(page.Node, "sky").Node.AddComponent<Image>().Sprite = sprites.Find(ArtNames.Background.Sky);
        if (chosen.Count == 0)
        {
            UiNodes.Text(page.Node, "none", $"no picture matches {PicturesVariable}=\"{pictures}\"", Vector2.Zero, new Vector2(700, 200), 36);
            return;
        }

        // The grid whose cells are largest while keeping the pictures' shape.
        var shape = chosen[0].NativeSize;
        int bestColumns = 1;
        float bestWidth = 0;
        for (int columns = 1; columns <= chosen.Count; columns++)
        {
            int rows = (chosen.Count + columns - 1) / columns;
            float w = Math.Min((Width - Gap * (columns + 1)) / columns, ((Height - Gap * (rows + 1)) / rows - LabelHeight) * shape.X / shape.Y);
            if (w > bestWidth) (bestWidth, bestColumns) = (w, columns);
        }
        float cellW = bestWidth, cellH = bestWidth * shape.Y / shape.X;
        int gridRows = (chosen.Count + bestColumns - 1) / bestColumns;
        float top = (gridRows * (cellH + LabelHeight + Gap) - Gap) / 2;
        float left = -(bestColumns * (cellW + Gap) - Gap) / 2;
        for (int i = 0; i < chosen.Count; i++)
        {
            float x = left + (i % bestColumns) * (cellW + Gap) + cellW / 2;
            float y = top - (i / bestColumns) * (cellH + LabelHeight + Gap) - cellH / 2;
            var frame = UiNodes.Image(page.Node, "frame" + i, null, new Vector2(x, y), new Vector2(cellW + 6, cellH + 6));
            frame.Color = ArtColors.Outline;
            UiNodes.Image(page.Node, chosen[i].Name, chosen[i], new Vector2(x, y), new Vector2(cellW, cellH));
            var label = UiNodes.Text(page.Node, "label" + i, chosen[i].Name, new Vector2(x, y - cellH / 2 - LabelHeight / 2 - 2),
                new Vector2(cellW + Gap, LabelHeight), 22);
            label.OutlineWidth = 2;
        }
    }

    private static List<Sprite> Choose(SpriteLibrary sprites, string pictures)
    {
        var chosen = new List<Sprite>();
        foreach (var part in pictures.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.EndsWith('*'))
                chosen.AddRange(sprites.All.Where(s => s.Name.StartsWith(part[..^1], StringComparison.Ordinal))
                    .OrderBy(s => s.Name.Length).ThenBy(s => s.Name, StringComparer.Ordinal));
            else if (sprites.Find(part) is { } sprite) chosen.Add(sprite);
        }
        return chosen.Take(MaxPictures).ToList();
    }
}
