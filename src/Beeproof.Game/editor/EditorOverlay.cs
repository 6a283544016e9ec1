using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Content.Templates;

namespace Beeproof.Game.Editor;

/// <summary>
/// Drawn over the level while editing: the faint 8 × 10 grid of cells and a gold outline around the selected
/// piece (following the pointer while the piece is dragged). World-space lines above the props.
/// </summary>
public sealed class EditorOverlay : Component
{
    public const float GridWidth = 0.025f, OutlineWidth = 0.07f;
    private LineRenderer? outline;
    private Node? grid;

    /// <summary>Builds the overlay under <paramref name="root"/> (the scene's root), hidden.</summary>
    public static EditorOverlay Build(Node root)
    {
        var node = root.AddChild(new Node("editorOverlay"));
        var overlay = node.AddComponent<EditorOverlay>();
        overlay.grid = node.AddChild(new Node("grid"));
        var ink = ArtColors.Outline.WithAlpha(0.22f);
        for (int x = 0; x <= LevelDraft.Columns; x++) Line(overlay.grid, "column" + x, ink, GridWidth, new(x - 4, -5), new(x - 4, 5));
        for (int y = 0; y <= LevelDraft.Rows; y++) Line(overlay.grid, "row" + y, ink, GridWidth, new(-4, y - 5), new(4, y - 5));
        overlay.outline = Line(node, "selection", ArtColors.Gold, OutlineWidth);
        overlay.outline.OutlineWidth = 0.02f;
        node.SetActive(false);
        return overlay;
    }

    private static LineRenderer Line(Node parent, string name, Rgba colour, float width, params Vector2[] points)
    {
        var line = parent.AddChild(new Node(name)).AddComponent<LineRenderer>();
        line.StartColor = line.EndColor = colour;
        line.StartWidth = line.EndWidth = width;
        line.SortingOrder = SortingOrders.Line + 10;
        line.Positions.AddRange(points);
        return line;
    }

    /// <summary>
    /// Shows the grid and outlines the selected piece, moved by <paramref name="dragCells"/> while it is being
    /// dragged to another cell.
    /// </summary>
    public void Show(LevelDraft draft, (int X, int Y, int Index)? selected, (int X, int Y) dragCells = default)
    {
        Node.SetActive(true);
        if (outline == null) return;
        outline.Positions.Clear();
        if (selected is not var (x, y, i)) return;
        var (min, max) = PieceFootprint.Of(x, y, draft.Piece(x, y, i));
        var shift = new Vector2(dragCells.X, dragCells.Y);
        (min, max) = (min + shift, max + shift);
        outline.Positions.AddRange([min, new(max.X, min.Y), max, new(min.X, max.Y), min]);
    }

    public void Hide() => Node.SetActive(false);
}
