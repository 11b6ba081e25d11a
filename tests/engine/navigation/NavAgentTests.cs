/*
 * Sends agents over a 40 by 40 field and checks how they speed up, brake, avoid each other, slide
 * along walls and treat bad input. Each test places any blockers first, calls Open to add the
 * ground, then adds agents and runs frames. Most bounds follow from geometry, such as a blocker's
 * half size plus the clearance of 0.5, less a small tolerance.
 */
namespace Engine.Tests;

public class NavAgentTests : EngineTest
{
    readonly NavField field = new();

    static float Distance(Component a, Vector3 b) => Vector3.Distance(a.Transform.Position, b);

    static float Gap(Component a, Component b) => Distance(a, b.Transform.Position);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_agent_speeds_up_rounds_a_wall_brakes_and_stops_at_its_stopping_distance(float stoppingDistance)
    {
        var agent = field.Block(0, 0, 1, 10).Open().Add<NavAgent>(-5, 1);
        (agent.Speed, agent.Acceleration, agent.StoppingDistance) = (4, 8, stoppingDistance);
        Assert.True(agent.SetDestination(new(5, 0, 0)));
        // A quarter of a second at acceleration 8 gives speed 2, still below the top speed of 4.
        Run(0.25f);
        Assert.Equal(2, agent.Velocity.Length(), 0.05f);
        var lastSpeed = 0f;
        NavField.Run(6, () =>
        {
            var at = agent.Transform.Position;
            // The wall reaches 0.5 by 5 from its centre; with the clearance that is 1 by 5.5, less
            // 0.01 for rounding.
            Assert.False(Math.Abs(at.X) < 0.99f && Math.Abs(at.Z) < 5.49f);
            // Keeps the speed of the last frame that still had a path, since the braking can't be
            // read once the agent has stopped.
            lastSpeed = agent.HasPath ? agent.Velocity.Length() : lastSpeed;
        });
        Assert.False(agent.HasPath);
        Assert.InRange(lastSpeed, 0.1f, 1.5f);
        Assert.Equal(stoppingDistance, Distance(agent, new(5, 0, 0)), 0.05f);
        // The last leg runs from the grown wall corner (1, 0, 5.5) to (5, 0, 0), which is the
        // direction (4, 0, -5.5).
        Assert.InRange(Vector3.Angle(agent.Transform.Forward, new(4, 0, -5.5f)), 0, 15);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(8, true)]
    [InlineData(0, true)]
    public void Fifty_agents_sent_to_one_point_neither_overlap_nor_jitter(float spread, bool replan)
    {
        field.Block(0, -3, 4, 2).Open();
        // With a spread of 0 all fifty start on the same point and have to work themselves apart.
        var agents = Enumerable.Range(0, 50)
            .Select(_ => field.Add<NavAgent>(Rng.Range(-spread, spread), Rng.Range(-spread, spread) - 10)).ToList();
        var goal = new Vector3(0, 0, 8);
        agents.ForEach(agent => agent.SetDestination(goal));
        // Only agents that still have a path are sent again, so one that has arrived is left to
        // rest.
        void Replan() => agents.FindAll(agent => replan && agent.HasPath).ForEach(agent => agent.SetDestination(goal));
        NavField.Run(25, Replan);

        var settled = agents.ConvertAll(agent => agent.Transform.Position);
        NavField.Run(2, () =>
        {
            Replan();
            Assert.InRange(agents.Zip(settled, Distance).Max(), 0, 0.01f);
        });
        // The smallest distance between any two agents: below 0.98 they would overlap.
        Assert.InRange(agents.Min(a => agents.Where(b => b != a).Min(b => Gap(a, b))), 0.98f, 2);
        Assert.InRange(agents.Max(agent => Distance(agent, goal)), 0, 6);
    }

    [Fact]
    public void Agents_pass_each_other_head_on_and_go_round_a_row_of_obstacles_that_ends_at_a_wall()
    {
        field.Block(4, 0, 2, 6).Open();
        // Obstacles stand at x from -4 to 2 and the wall begins at 3, so no gap is left at that
        // end.
        var obstacles = Enumerable.Range(-4, 7).Select(x => field.Add<NavObstacle>(x, 0)).ToList();
        NavAgent[] agents = [field.Add<NavAgent>(0.3f, -6), field.Add<NavAgent>(-15, -6), field.Add<NavAgent>(-15, 6)];
        // Mirroring z sends the first agent across the row and makes the other two swap places,
        // which brings them head on.
        var goals = Array.ConvertAll(agents, agent => agent.Transform.Position * new Vector3(1, 1, -1));
        foreach (var (agent, goal) in agents.Zip(goals))
            agent.SetDestination(goal);
        NavField.Run(12, () =>
        {
            Assert.InRange(obstacles.Min(obstacle => Gap(obstacle, agents[0])), 0.9f, 99);
            Assert.InRange(Gap(agents[1], agents[2]), 0.95f, 99);
        });
        Assert.InRange(agents.Zip(goals, Distance).Max(), 0, 0.05f);
    }

    [Fact]
    public void A_pack_gathers_round_a_giant_without_pushing_it()
    {
        var giant = field.Open().Add<NavAgent>(0, 0);
        giant.Radius = 2.5f;
        var pack = Enumerable.Range(0, 8).Select(i => field.Add<NavAgent>(i - 4, -12)).ToList();
        // The goal is the giant's own centre, which none of the pack can reach, so they have to
        // settle around it.
        pack.ForEach(agent => agent.SetDestination(Vector3.Zero));
        Run(8);
        Assert.Equal(Vector3.Zero, giant.Transform.Position);
        Assert.All(pack, agent => Assert.InRange(Gap(agent, giant), 2.98f, 4.2f));
    }

    [Fact]
    public void A_direct_move_slides_along_a_wall_and_never_passes_through_it()
    {
        var agent = field.Block(0, 0, 0.1f, 20).Open().Add<NavAgent>(-3, 0);
        agent.Move(new(10, 0, 4));
        // The wall's half width of 0.05 plus the clearance stops x at -0.55, while the z part of
        // the move is kept in full.
        Assert.Equal(0, Distance(agent, new(-0.55f, 0, 4)), 0.02f);
        agent.Move(new(-500, 0, -500));
        Assert.Equal(0, Distance(agent, new(-19.5f, 0, -19.5f)), 0.02f);
        // The target lies inside the wall's clearance and 7 above the ground; the warp lands at
        // the nearest open point, on the right-hand side.
        Assert.True(agent.Warp(new(0.2f, 7, 0)));
        Assert.Equal(0, Distance(agent, new(0.55f, 0, 0)), 0.02f);
    }

    [Fact]
    public void Bad_requests_leave_an_agent_where_it_is()
    {
        var agent = field.Open().Add<NavAgent>(1, 1);
        // The ground ends at x = 20, so this agent stands off the mesh.
        var stray = field.Add<NavAgent>(90, 0);
        Assert.False(stray.IsOnMesh || stray.SetDestination(Vector3.Zero) || agent.Warp(new(float.NaN)));
        stray.Move(Vector3.One);
        agent.Move(new(float.PositiveInfinity));
        agent.SetDestination(agent.Transform.Position);
        Run(0.1f);
        agent.Speed = float.NaN;
        agent.SetDestination(new(9, 0, 9));
        Run(0.1f);
        agent.Enabled = false;
        agent.Move(Vector3.One);
        Assert.False(agent.HasPath || agent.SetDestination(Vector3.Zero));
        Assert.Equal((new(1, 0, 1), new(90, 0, 0)), (agent.Transform.Position, stray.Transform.Position));
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);
    }

    [Fact]
    public void Planning_and_walking_allocate_nothing_once_warm()
    {
        var agent = field.Block(0, 0, 1, 10).Block(4, 4, 1, 10).Open().Add<NavAgent>(-15, 0);
        var path = new NavPath();
        var goal = new Vector3(9, 0, 1);
        // The delegate, the path and the goal are made once, so that the test adds no allocations
        // of its own to the count.
        Action chase = () =>
        {
            goal.Z = -goal.Z;
            agent.CalculatePath(goal, path);
            agent.SetPath(path);
        };
        // The first half second lets buffers grow before the count is taken.
        NavField.Run(0.5f, chase);
        var before = GC.GetAllocatedBytesForCurrentThread();
        NavField.Run(1, chase);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
