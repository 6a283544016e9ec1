using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Actors;
using Beeproof.Game.Content.Art;
using static Beeproof.Game.Content.Templates.TemplateKit;

namespace Beeproof.Game.Content.Templates;

/// <summary>
/// Prop 15, a balloon on a string. "qiqiu" is the balloon (body, picture, circle, <see cref="ballon_15"/>);
/// its child "tail" at the knot carries the spring joint that the map builder ties to a character or a plank,
/// and draws the string to wherever the joint is tied.
/// </summary>
public static class BalloonTemplate
{
    public static Node Build(TemplateKit kit)
    {
        var root = new Node("15ballon");
        var qiqiu = Child(root, "qiqiu", new Vector2(0.5f, 0.1f));
        DynamicBody(qiqiu, density: 0.5f);
        kit.Picture(qiqiu, ArtNames.Props.Balloon, new Vector2(0.8f, 1), SortingOrders.Prop, BottomCentre);
        Circle(qiqiu, 0.38f, new Vector2(0, 0.58f));
        qiqiu.AddComponent<ballon_15>();

        var tail = Child(qiqiu, "tail", Vector2.Zero);
        var joint = tail.AddComponent<SpringJoint>();
        joint.Frequency = 3f;
        joint.DampingRatio = 0.6f;
        var line = tail.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.035f;
        line.Color = ArtColors.String;
        line.SortingOrder = SortingOrders.Prop - 1;
        tail.AddComponent<BalloonString>();
        return root;
    }
}
