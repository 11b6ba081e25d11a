/*
 * Times a frame in which every unit is shifted through its transform and the loop then advances by
 * one fixed step. Populate parses the template that Kind names and places copies of it below a
 * trigger box, whose destruction in Clear takes them along.
 */
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>One frame, with one fixed step, of units moved by their transforms: bare, solid or walking.</summary>
[MemoryDiagnoser]
public class MovingUnits
{
    /// <summary>
    /// The keys must match the values listed for Kind, or Populate fails on the lookup.
    /// </summary>
    static readonly Dictionary<string, string> templates = new()
    {
        ["bare"] = "{}",
        ["solid"] = "{ CapsuleCollider: {}, RigidBody: { isKinematic: true } }",
        ["walking"] = """
            children: { A: {}, B: {}, C: {}, D: {} }
            Animator:
              controller:
                states:
                  Walk: { loop: true, tracks: [{ on: { A: 0, B: 0.25, C: 0.5, D: 0.75 }, rotation: [20, -20] }] }
            """,
    };

    readonly List<Transform> units = [];
    SceneObject field = null!;

    [Params("bare", "solid", "walking")]
    public string Kind { get; set; } = "";

    [Params(200, 800)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Populate()
    {
        field = Template.Instantiate(Read("BoxCollider: { isTrigger: true, size: [20, 4, 4] }"));
        var unit = Read(templates[Kind]);
        for (var i = 0; i < Count; i++)
        {
            // Rows of 20, two apart: unit 45 is in column 5 of row 2, at (10, 0, 4).
            var place = new Vector3(i % 20, 0, i / 20) * 2;
            units.Add(Template.Instantiate(unit.Transform, place, Quaternion.Identity, field.Transform));
        }
    }

    [GlobalCleanup]
    public void Clear() => field.DestroyNow();

    [Benchmark]
    public void Frame()
    {
        // Integer division flips the sign every 100 frames, so units go 10 forward, then 10 back,
        // and never drift away.
        var stride = Vector3.Forward * (Clock.Frame / 100 % 2 == 0 ? 0.1f : -0.1f);
        foreach (var unit in units)
            unit.Position += stride;
        Loop.Step(Clock.FixedDelta);
    }

    static SceneObject Read(string yaml) => Template.Read(ContentNode.Parse(yaml, "bench.yaml"), "Bench");
}
