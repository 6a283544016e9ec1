/*
 * Turns the state of a Runtime into one indented JSON file. Write drives everything: it prepares
 * the folder, then sends the sections, the screens and the node trees through a single
 * Utf8JsonWriter. The helpers share that writer and must close whatever they open, so that the
 * next call continues at the right nesting level. The order of the calls is therefore the order of
 * the properties in the file.
 */
using System.Text.Json;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Desktop.Automation;

/// <summary>
/// Writes the state dump: one JSON object with <c>frame</c>, <c>time</c>, the providers' sections
/// (<c>data</c>, <c>battle</c>, <c>hud</c> and any other registered; an empty object until their provider exists),
/// <c>screens</c> (every fade group by its node's name: alpha and touch) and <c>nodes</c> (the running scenes'
/// trees: name, active, world position, tag, layer, children).
/// </summary>
public static class DumpWriter
{
    private static readonly string[] FixedSections = { "data", "battle", "hud" };

    public static void Write(Runtime runtime, string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(file);
        // Declared after the stream, so it is disposed first and flushes its last bytes while the
        // file is still open.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("frame", runtime.FrameCount);
        w.WriteNumber("time", Math.Round(runtime.Time, 4));
        var sections = runtime.Dumps.Collect();
        foreach (var key in FixedSections)
        {
            w.WritePropertyName(key);
            // Passing the runtime type makes the serializer write the provider's actual
            // properties, whatever type the collection declares.
            if (sections.TryGetValue(key, out var value) && value != null) JsonSerializer.Serialize(w, value, value.GetType());
            else { w.WriteStartObject(); w.WriteEndObject(); }
        }
        foreach (var (key, value) in sections)
        {
            // These names are written by the other steps. Utf8JsonWriter does not reject a
            // repeated property, so a provider called "time" would otherwise put that key in the
            // file twice.
            if (Array.IndexOf(FixedSections, key) >= 0 || key is "screens" or "nodes" or "frame" or "time") continue;
            w.WritePropertyName(key);
            if (value == null) w.WriteNullValue(); else JsonSerializer.Serialize(w, value, value.GetType());
        }
        WriteScreens(w, runtime);
        w.WriteStartArray("nodes");
        WriteNode(w, runtime.Scenes.Persistent.Root);
        if (runtime.Scenes.Active != null) WriteNode(w, runtime.Scenes.Active.Root);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteScreens(Utf8JsonWriter w, Runtime runtime)
    {
        w.WriteStartObject("screens");
        var seen = new HashSet<string>();
        foreach (var root in Roots(runtime))
            foreach (var group in root.GetComponentsInChildren<FadeGroup>())
            {
                // The set spans both scenes, so the first group of a name wins: a persistent
                // "mainUI" hides one in the active scene.
                if (!seen.Add(group.Node.Name)) continue;
                w.WriteStartObject(group.Node.Name);
                w.WriteNumber("alpha", Math.Round(group.Alpha, 4));
                w.WriteBoolean("touch", group.Touch);
                w.WriteEndObject();
            }
        w.WriteEndObject();
    }

    private static IEnumerable<Node> Roots(Runtime runtime)
    {
        yield return runtime.Scenes.Persistent.Root;
        if (runtime.Scenes.Active != null) yield return runtime.Scenes.Active.Root;
    }

    /// <summary>
    /// Recurses depth first, inactive nodes included. Each tree level adds two JSON levels, the
    /// object and its children array.
    /// </summary>
    private static void WriteNode(Utf8JsonWriter w, Node node)
    {
        w.WriteStartObject();
        w.WriteString("name", node.Name);
        w.WriteBoolean("active", node.ActiveSelf);
        var p = node.Position;
        w.WriteStartArray("position");
        w.WriteNumberValue(Math.Round(p.X, 4));
        w.WriteNumberValue(Math.Round(p.Y, 4));
        w.WriteEndArray();
        w.WriteString("tag", node.Tag);
        w.WriteString("layer", node.Layer);
        w.WriteStartArray("children");
        foreach (var child in node.Children) WriteNode(w, child);
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
