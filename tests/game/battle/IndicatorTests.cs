/*
 * Checks the ground warnings of attacks and the lines drawn between entities. The warning tests
 * put an indicator on a marker through Warn and then search the vertices of Picture.Describe for
 * the exact colour Danger, so anything else drawn in that colour would be counted too. They ask
 * for the picture straight after a change, without a Step. The line test does step, because it
 * reads the engine's renderers after a frame has updated them.
 */
using ecs;

namespace Game.Tests.Battle;

public sealed class IndicatorTests : BattleTest
{
    static readonly Color Danger = new(1, 0, 1);

    /// <summary>
    /// Reach is the far edge of the front. For the cone it grows from half the thickness to the
    /// radius, 0.5 + 9.5 * progress, so 0.5 gives 5.25. The arc runs from 4 to 10, so 0.5 gives 7,
    /// and 1.5 stops at 10. The shape ignores progress: 9.5 plus a round cap of 0.5 makes 10.
    /// </summary>
    [Theory]
    [InlineData("cone", 0, 0.5f)]
    [InlineData("cone", 0.5f, 5.25f)]
    [InlineData("cone", 1, 10)]
    [InlineData("ray", 0.5f, 5.5f)]
    [InlineData("disc", 1, 10)]
    [InlineData("arc", 0.5f, 7)]
    [InlineData("arc", 1.5f, 10)]
    [InlineData("shape", 1, 10)]
    public void The_danger_front_travels_the_way_the_unit_faces(string kind, float progress, float reach)
    {
        var unit = Warn(Marker(3, 0, 2), kind, progress);
        unit.Get<TRS>().forward = -Vector3.Right;
        var front = DangerPoints();
        // The unit faces along negative X, so the farthest corner is the one with the least X, at
        // 3 - reach.
        AssertNear(new(3 - reach, 0, 2), front.MinBy(point => point.X).ToXZ(), 0.01f);
        Assert.All(front, point => Assert.InRange(point.Y, 0.08f, 0.2f));
        Assert.Equal([kind == "shape"], DangerDepthTests());

        Integration.DisableEntity(unit);
        Assert.Empty(DangerPoints());
    }

    [Fact]
    public void Warnings_go_with_their_level()
    {
        Warn(Marker(), "cone", 1);
        Load();
        Assert.Empty(DangerPoints());
        Warn(Marker(), "cone", 1);
        Assert.NotEmpty(DangerPoints());
    }

    [Fact]
    public void Lines_follow_their_handle_and_stay_where_it_was_last()
    {
        Entity handle = Marker(0, 0, 9), owner = Marker(2);
        owner.Replace(new ecs.LineRenderer { handle = handle }).Replace(new ecs.VolumetricLine { handle = handle });
        Step();
        Integration.DestroyEntity(handle);
        owner.Get<TRS>().pos = Vector3.One;
        Step();
        Assert.Equal([Vector3.One, new(0, 0, 9)], owner.Get<TRS>().tfm.Require<Engine.LineRenderer>().Points);
        // This end is relative to the owner: (0, 0, 9) less the owner's old place (2, 0, 0). With
        // the handle gone it is not worked out anew when the owner moves.
        Assert.Equal(new(-2, 0, 9), owner.Get<TRS>().tfm.Require<Engine.VolumetricLine>().End);
    }

    static Entity Warn(Entity unit, string kind, float progress) => kind switch
    {
        "cone" => unit.Replace(new AttackConeIndicatorComponent
        { radius = 10, angle = 60, dangerThickness = 1, dangerColor = Danger, dangerProgress = progress }),
        "ray" => unit.Replace(new AttackRayIndicatorComponent
        { distance = 10, thickness = 1, dangerColor = Danger, dangerProgress = progress }),
        "disc" => unit.Replace(new AttackDiscIndicatorComponent
        { radius = 10, dangerThickness = 1, dangerColor = Danger, dangerProgress = progress }),
        "arc" => unit.Replace(new AttackArcIndicatorComponent
        {
            startRadius = 4,
            endRadius = 10,
            angle = 60,
            dangerThickness = 1,
            dangerColor = Danger,
            dangerProgress = progress,
        }),
        _ => unit.Replace(new RayShape
        { max_length = 9.5f, thickness = 1, end_cap = LineEndCap.Round, color0 = Danger }),
    };

    /// <summary>Whether the runs that hold the danger colour are hidden by what stands in front of them.</summary>
    /// <remarks>Warnings show through the bodies on them; the shapes that scripts draw for other ends do not.</remarks>
    static List<bool> DangerDepthTests()
    {
        var tests = new List<bool>();
        foreach (var list in Picture.Describe())
        {
            foreach (var batch in list.Batches)
            {
                if (batch.Mesh is null && list.Vertices.Slice(batch.Start, batch.Count).ToArray()
                    .Any(vertex => vertex.Color == Danger))
                {
                    tests.Add(batch.State.TestsDepth);
                }
            }
        }

        // Equal answers collapse into one, so the caller's single expected value also fails on
        // mixed runs and on none.
        return [.. tests.Distinct()];
    }

    /// <summary>The corners drawn in the danger colour, which no camera but the main one may show.</summary>
    static List<Vector3> DangerPoints()
    {
        var points = new List<Vector3>();
        foreach (var list in Picture.Describe())
        {
            var corners = list.Vertices.ToArray().Where(vertex => vertex.Color == Danger).ToList();
            Assert.True(corners.Count == 0 || list.Camera == Camera.Main);
            points.AddRange(corners.Select(vertex => vertex.Position));
        }

        return points;
    }
}
