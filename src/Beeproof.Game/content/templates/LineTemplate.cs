using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Drawing;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// The drawn line: at the world origin, on layer <see cref="Layers.Line"/>, with a line renderer in its own space, the thick
/// edge shape, a body (kinematic until the stroke ends; then it falls with friction 0.8) and the
/// <see cref="line"/> component. A warm ink with a dark rim, so it reads against sky and walls.
/// </summary>
public static class LineTemplate
{
    public const float Friction = 0.8f;

    public static Node Build()
    {
        var root = new Node("line") { Layer = Layers.Line };
        var look = root.AddComponent<LineRenderer>();
        look.UseWorldSpace = false;
        look.Color = ArtColors.LineInk;
        look.OutlineColor = ArtColors.LineOutline;
        look.OutlineWidth = 0.05f;
        look.SortingOrder = SortingOrders.Line;
        var body = root.AddComponent<Body>();
        body.Type = BodyType.Kinematic;
        body.Friction = Friction;
        body.AngularDrag = 0.5f;
        root.AddComponent<PolylineShape>().IsTrigger = true;
        root.AddComponent<line>();
        return root;
    }
}
