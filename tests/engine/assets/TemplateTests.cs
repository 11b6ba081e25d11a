/*
 * Checks how templates are read, included and copied, and how mistakes in them are reported.
 * Wiring, at the end, is a component made for these tests: it holds a reference, plain values and
 * references inside an array of structs. The tests read it back after instantiation to see which
 * object a reference points at.
 */
namespace Engine.Tests;

public class TemplateTests : EngineTest
{
    const string Cannon = """
        Wiring: { target: $Barrel, count: 2, color: steel@0.5, links: [{ to: $Barrel }] }
        children:
          Mount: { children: { Barrel: { position: [0, 0, 1] } } }
        """;

    [Fact]
    public void An_include_is_a_copy_that_the_including_template_can_change()
    {
        WriteResource("templates/Props/Cannon.yaml", Cannon);
        var fort = Spawn("""
            layer: Units
            children:
              Left:
                include: Props/Cannon
                Wiring: { count: 5 }
                children: { Mount/Barrel: { position: [0, 0, 3] } }
              Spare: { include: Props/Cannon, copies: [[4, 0, 0], { position: [8, 0, 0], Wiring: { count: 7 } }] }
            """);
        // The expected counts follow the order of the hierarchy: Left overrides 2 with 5, the
        // first copy of Spare keeps 2 and the second has 7.
        var wirings = fort.GetAllInChildren<Wiring>();
        Assert.Equal([5, 2, 7], wirings.Select(wiring => wiring.count));
        // A copy's position applies to its root, so its barrel stands at (4, 0, 0) + (0, 0, 1). In
        // Left the barrel itself is moved through its path.
        Assert.Equal([new(0, 0, 3), new(4, 0, 1), new Vector3(8, 0, 1)], wirings.Select(wiring => wiring.target!.Position));
        Assert.Equal(LayerMask.LayerNamed("Units"), wirings[2].target!.SceneObject.Layer);
        Assert.Equal(new Color(63 / 255f, 111 / 255f, 168 / 255f, 0.5f), wirings[0].color);
        // The overrides must stay in the fort and not leak into the loaded resource.
        Assert.Equal(2, Resources.Require<Wiring>("Props/Cannon").count);
    }

    [Fact]
    public void A_copy_of_a_live_object_points_at_its_own_parts_and_shares_what_lies_outside()
    {
        var outside = Spawn("{}").Transform;
        var original = Spawn(Cannon).Require<Wiring>();
        // One link points inside the cannon and one outside, so a single array covers both ways of
        // treating a reference.
        original.links = [.. original.links, new() { to = outside }];
        var copy = Template.Instantiate(original);
        Assert.Same(copy.Transform.Find("Mount/Barrel"), copy.target);
        Assert.Equal([copy.target, outside], copy.links.Select(link => link.to));
        // The original's array is checked again because a copy that shared it would have
        // redirected these links as well.
        Assert.Equal([original.target, outside], original.links.Select(link => link.to));
    }

    /// <summary>
    /// Places are line and column counted from 1: in the third case 'many' starts at column 18. The
    /// case with 'stel' fills in a target so that the required field does not fail first.
    /// </summary>
    [Theory]
    [InlineData("Wirng: {}", "(1,1): error: unknown component 'Wirng'; use one of: Wiring")]
    [InlineData("Wiring:\n  cont: 1", "(2,3): error: unknown Wiring field 'cont'; use one of: count")]
    [InlineData("Wiring: { count: many }", "(1,18): error: expected a whole number")]
    [InlineData("Wiring: { target: $Nobody }", "unknown object '$Nobody'")]
    [InlineData("Wiring: {}", "needs its 'target'")]
    [InlineData("Wiring: { target: $, color: stel }", "unknown colour 'stel'; use one of: steel")]
    [InlineData("include: Props/Gone", "unknown SceneObject resource 'Props/Gone'")]
    [InlineData("children: { Again: { include: Bad } }", "'Bad' would contain itself")]
    [InlineData("position: [1, 2]", "expected a list of 3 numbers, but found a list of 2")]
    [InlineData("layer: Unit", "unknown layer 'Unit'; use one of: Units")]
    [InlineData("children: { A: , A: }", "'A' stands twice")]
    [InlineData("children: [", "not valid YAML")]
    public void A_mistake_is_reported_with_its_place_and_what_would_be_right(string yaml, string message)
    {
        // This test loads the resource directly instead of through Spawn, so it must register the
        // assembly that holds Wiring itself.
        ContentTypes.Add(GetType().Assembly);
        WriteResource("templates/Bad.yaml", yaml);
        var error = Assert.Throws<ContentException>(() => Resources.Load<SceneObject>("Bad"));
        Assert.EndsWith("Bad.yaml", error.Location.File);
        Assert.Contains(message, error.Message);
    }
}

public sealed class Wiring : Component
{
    /// <summary>
    /// The field names are the keys that templates use, so renaming one breaks the yaml above.
    /// </summary>
    [Authored(Required = true)] public Transform? target;
    [Authored] public int count;
    [Authored] public Color color;
    [Authored] public Link[] links = [];

    public struct Link
    {
        public Transform? to;
    }
}
