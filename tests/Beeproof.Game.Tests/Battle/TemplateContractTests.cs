/*
 * Pins down what other code relies on in the prop, bee and line templates: names that begin with
 * the prop number, child order, component places, tags, layers and gravity. Build turns a
 * one-based prop number into a node tree, which the tests then search by path, by child index or
 * by component type. Renaming a node, reordering children or moving a component in a template
 * shows up here as a failure in the row for that prop.
 */
using Beeproof.Engine;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Game.Actors;
using Beeproof.Game.Battle;
using Beeproof.Game.Content.Templates;

namespace Beeproof.Game.Tests.Battle;

/// <summary>What the map builder and the actors find on the templates: names, child order, parts, tags and layers.</summary>
public class TemplateContractTests
{
    /// <summary>
    /// Created once for the class and shared by its tests; the index is the prop number minus one,
    /// so the order of this array is itself part of the contract.
    /// </summary>
    private static readonly Template[] Props = PropTemplates.Create(new TemplateKit(new SpriteLibrary()));

    /// <summary>
    /// Prop 1 is at index 0, so codes run from 1 to Props.Length; a code outside that range throws
    /// an index error.
    /// </summary>
    private static Node Build(int code) => Props[code - 1].Build();

    [Fact]
    public void Every_template_is_named_after_its_prop_number()
    {
        Assert.Equal(28, Props.Length);
        for (int n = 1; n <= Props.Length; n++)
        {
            // The character after the number must exist and must not be a digit. For prop 1,
            // "1head" passes while "16stone" would not, because a plain prefix test would confuse
            // 1 with 16.
            var name = Props[n - 1].Name;
            Assert.True(name.StartsWith(n.ToString()) && !char.IsDigit(name[n.ToString().Length]), $"prop {n} is named {name}");
        }
        Assert.StartsWith("2", Build(2).Name);
        var gun = Build(27).GetComponent<bubbleGun_27>()!;
        // Level bubbles are prop 2, so a gun bubble whose name began with 2 would be taken for one
        // of them.
        Assert.False(gun.PoPoPre!.Build().Name.StartsWith('2'), "the gun's bubble must not look like a level bubble");
    }

    [Fact]
    public void The_battle_recognises_each_template_by_its_number()
    {
        for (int n = 1; n <= Props.Length; n++)
            Assert.True(PropNumbers.Is(Build(n), n), $"prop {n} ({Props[n - 1].Name}) is not recognised as {n}");
        var gun = Build(PropNumbers.BubbleGun).GetComponent<bubbleGun_27>()!;
        Assert.False(PropNumbers.Is(gun.PoPoPre!.Build(), PropNumbers.Bubble));
    }

    /// <summary>
    /// All leading digits are read as one number, so "160" gives 160 and not 16. A name without a
    /// leading digit, the empty one included, gives -1, which keeps it apart from the real number
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("16stone", 16)]
    [InlineData("1head", 1)]
    [InlineData("0ground", 0)]
    [InlineData("160", 160)]
    [InlineData("gunPopo", -1)]
    [InlineData("", -1)]
    public void A_name_gives_the_number_it_begins_with(string name, int number)
    {
        Assert.Equal(number, PropNumbers.Of(name));
    }

    [Theory]
    // prop, a path below the prop, the component type the builder or an actor needs there
    [InlineData(1, "", typeof(head))]
    [InlineData(1, "", typeof(Body))]
    [InlineData(6, "", typeof(CapsuleShape))]
    [InlineData(6, "", typeof(beeHive))]
    [InlineData(8, "pic", typeof(PolygonShape))]
    [InlineData(8, "pic/mask", typeof(SpriteMask))]
    [InlineData(8, "pic/mask/xie", typeof(SpriteRenderer))]
    [InlineData(11, "pic", typeof(PolygonShape))]
    [InlineData(12, "strip", typeof(BoxShape))]
    [InlineData(14, "bar", typeof(BoxShape))]
    [InlineData(15, "qiqiu", typeof(ballon_15))]
    [InlineData(15, "qiqiu/tail", typeof(SpringJoint))]
    [InlineData(16, "", typeof(BoxShape))]
    [InlineData(16, "pic", typeof(SkeletonAnimation))]
    [InlineData(18, "", typeof(CircleShape))]
    [InlineData(19, "", typeof(BoxShape))]
    [InlineData(20, "", typeof(cloudControl))]
    [InlineData(23, "", typeof(BoxShape))]
    [InlineData(25, "blade", typeof(CircleShape))]
    [InlineData(26, "arm", typeof(SkeletonAnimation))]
    [InlineData(26, "arm/kuai", typeof(fistKuai))]
    [InlineData(27, "barrel", typeof(SpriteRenderer))]
    [InlineData(28, "hub", typeof(SpriteRenderer))]
    public void The_parts_others_rely_on_are_where_they_look(int code, string path, Type component)
    {
        // An empty path means the root node of the prop; otherwise the path is followed down from
        // the root, one name per level.
        var node = path.Length == 0 ? Build(code) : Build(code).Find(path);
        Assert.NotNull(node);
        // IsInstanceOfType also accepts a subclass, so a template may carry a more derived
        // component than the row names.
        Assert.Contains(node!.Components, c => component.IsInstanceOfType(c));
    }

    /// <summary>
    /// These parts are fetched with GetChild(0), so a new child placed before them would silently
    /// hand that code the wrong node.
    /// </summary>
    [Theory]
    [InlineData(1, "skinFrame")]
    [InlineData(6, "pic")]
    [InlineData(16, "pic")]
    [InlineData(25, "blade")]
    [InlineData(26, "arm")]
    [InlineData(27, "barrel")]
    [InlineData(28, "hub")]
    [InlineData(2, "boom")]
    public void Child_zero_is_the_part_the_code_addresses_by_index(int code, string name)
    {
        Assert.Equal(name, Build(code).GetChild(0).Name);
    }

    [Theory]
    [InlineData(3, "wall", "Default")]
    [InlineData(4, null, "Water")]
    [InlineData(7, null, "Di")]
    [InlineData(8, "wall", "Default")]
    [InlineData(9, null, "trap")]
    [InlineData(10, null, "Obstacle")]
    [InlineData(12, "wall", "Default")]
    [InlineData(14, "wall", "Default")]
    [InlineData(18, null, "Obstacle")]
    [InlineData(19, null, "Obstacle")]
    [InlineData(21, "wall", "Default")]
    [InlineData(22, "wall", "trap")]
    [InlineData(23, "wall", "Default")]
    [InlineData(24, null, "Obstacle")]
    [InlineData(25, null, "trap")]
    [InlineData(28, null, "Obstacle")]
    public void Tags_and_layers_are_on_every_node_that_carries_a_shape(int code, string? tag, string layer)
    {
        foreach (var shape in Build(code).GetComponentsInChildren<Shape>())
        {
            // A null tag in a row means the tag is left unchecked for that prop; the layer is
            // compared in every row.
            if (tag != null) Assert.Equal(tag, shape.Node.Tag);
            Assert.Equal(layer, shape.Node.Layer);
        }
    }

    [Fact]
    public void Loose_props_hang_still_until_the_battle_and_the_bee_and_line_carry_their_marks()
    {
        // Single also demands exactly one Body in each of these props, so adding a second one
        // fails here even if its gravity is 0.
        foreach (int code in new[] { 1, 2, 10, 17, 18, 19, 24, 28 })
            Assert.Equal(0, Build(code).GetComponentsInChildren<Body>().Single().GravityScale);
        var kit = new TemplateKit(new SpriteLibrary());
        var bee = BeeTemplate.Build(kit);
        Assert.Equal(("Bee", "Bee"), (bee.Tag, bee.Layer));
        // The order matters as well as the names: the next check takes index 1, "big", and expects
        // a child "nu" under it.
        Assert.Equal(["small", "big", "died"], bee.Children.Select(c => c.Name));
        Assert.NotNull(bee.GetChild(1).FindChild("nu"));
        Assert.Equal("Line", LineTemplate.Build().Layer);
    }
}
