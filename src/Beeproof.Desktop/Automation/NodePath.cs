using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;

namespace Beeproof.Desktop.Automation;

/// <summary>
/// Finds nodes by a script path: names joined by "/", the last being the node's own name and the others
/// appearing in that order among its ancestors (not necessarily as direct parents), so "mainUI/startGame"
/// finds "Canvas/mainUI/bottomBar/startGame". The first active match in tree order wins (persistent scene
/// first, then the active scene).
/// </summary>
public static class NodePath
{
    public static Node? Find(Runtime runtime, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        return Search(runtime.Scenes.Persistent.Root, parts)
               ?? (runtime.Scenes.Active is { } active ? Search(active.Root, parts) : null);
    }

    private static Node? Search(Node node, string[] parts)
    {
        if (!node.ActiveSelf || node.IsDestroyPending) return null;
        if (node.Name == parts[^1] && node.Parent != null && AncestorsMatch(node, parts)) return node;
        foreach (var child in node.Children)
        {
            var found = Search(child, parts);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Whether parts[0..^1] appear, in order, among the node's ancestors (nearest match first).</summary>
    private static bool AncestorsMatch(Node node, string[] parts)
    {
        int i = parts.Length - 2;
        for (var a = node.Parent; a != null && i >= 0; a = a.Parent)
            if (a.Name == parts[i]) i--;
        return i < 0;
    }

    /// <summary>
    /// Where a tap on the node lands, in screen pixels: the centre of a UI node's rectangle, or a level node's
    /// position through the main camera.
    /// </summary>
    public static Vector2 ScreenCentre(Runtime runtime, Node node) =>
        UiLayout.ScreenCentre(node) ?? WorldToScreen(runtime, node.Position);

    /// <summary>World units to screen pixels through the main camera (the default view when there is none).</summary>
    public static Vector2 WorldToScreen(Runtime runtime, Vector2 world)
    {
        var cam = Camera.Main(runtime);
        return cam != null ? cam.WorldToScreen(world)
            : Camera.WorldToScreen(world, Vector2.Zero, 5, runtime.Screen.Width, runtime.Screen.Height);
    }
}
