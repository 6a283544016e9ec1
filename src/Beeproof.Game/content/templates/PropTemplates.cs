/*
 * Turns the numbered props into an array of templates, all drawing on one kit. Create first makes
 * two unnumbered templates, which the cloud and gun builders capture, then lists one delegate per
 * prop. A loop runs each delegate once for its root node's name and pairs that name with the same
 * delegate.
 */
using Beeproof.Engine;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// The prop templates in prop-number order: entry n - 1 builds prop n, and every template's name begins with
/// its number (the battle and the actors recognise some props by that prefix).
/// </summary>
public static class PropTemplates
{
    public static Template[] Create(TemplateKit kit)
    {
        // Its name is typed here and again in RainDrop, so the two must be changed together;
        // clouds from one Create call share this template.
        var rainDrop = new Template("rainDrop", () => MechanismTemplates.RainDrop(kit));
        var gunBubble = new Template("gunPopo", () => LooseTemplates.GunBubble(kit));
        // Position alone sets the prop number: inserting an entry mid-list renumbers all that
        // follow, and nothing checks the trailing numbers.
        var builders = new Func<Node>[]
        {
            () => CharacterTemplate.Build(kit),       // 1
            () => LooseTemplates.Bubble(kit),         // 2
            () => TerrainTemplates.WallBlock(kit),    // 3
            () => TerrainTemplates.Water(kit),        // 4
            () => TerrainTemplates.Shelf(kit),        // 5
            () => HiveTemplate.Build(kit),            // 6
            () => TerrainTemplates.GroundHazard(kit), // 7
            () => RampTemplates.Striped(kit),         // 8
            () => TerrainTemplates.Spikes(kit),       // 9
            () => LooseTemplates.Crate(kit),          // 10
            () => RampTemplates.Stone(kit),           // 11
            () => TerrainTemplates.Edge(kit),         // 12
            () => RampTemplates.Wood(kit),            // 13
            () => TerrainTemplates.Bar(kit),          // 14
            () => BalloonTemplate.Build(kit),         // 15
            () => MechanismTemplates.Stone(kit),      // 16
            () => LooseTemplates.Bone(kit),           // 17
            () => LooseTemplates.Ball(kit),           // 18
            () => LooseTemplates.Plank(kit),          // 19
            () => MechanismTemplates.Cloud(kit, rainDrop), // 20
            () => TerrainTemplates.LBar(kit),         // 21
            () => RampTemplates.Spiked(kit),          // 22
            () => TerrainTemplates.Block(kit),        // 23
            () => LooseTemplates.LooseBlock(kit),     // 24
            () => MechanismTemplates.Saw(kit),        // 25
            () => MechanismTemplates.Fist(kit),       // 26
            () => MechanismTemplates.Gun(kit, gunBubble), // 27
            () => LooseTemplates.Wheel(kit),          // 28
        };
        var templates = new Template[builders.Length];
        // Each builder runs here just for its name, so one that throws stops the whole table. For
        // i = 15 the stone is built, "16stone" is read and templates[15] gets it.
        for (int i = 0; i < builders.Length; i++)
        {
            var build = builders[i];
            // The name comes from the tree the builder makes, so it is fixed in one place.
            string name = build().Name;
            templates[i] = new Template(name, build);
        }
        return templates;
    }
}
