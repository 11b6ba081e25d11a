/*
 * Times a frame in which every walker plans a new path and follows it. Build scatters rocks and
 * walkers over one level from a fixed seed, and Frame moves the target, re-plans each agent into
 * its own reused NavPath and steps the loop.
 */
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>One frame of walkers that all re-plan toward a circling target, on a field of 80 rocks.</summary>
[MemoryDiagnoser]
public class CrowdStep
{
    readonly List<(NavAgent Agent, NavPath Path)> walkers = [];
    SceneObject level = null!;

    [Params(200, 800)]
    public int Walkers { get; set; }

    [GlobalSetup]
    public void Build()
    {
        Rng.Seed(1);
        level = new SceneObject("Level");
        // The level stays inactive until ground, rocks and agents are all in place.
        level.SetActive(false);
        level.Add<NavGround>().Size = new(120, 120);
        for (var i = 0; i < 80; i++)
            Scatter().Add<NavBlocker>().Radius = Rng.Range(1, 3f);
        for (var i = 0; i < Walkers; i++)
            walkers.Add((Scatter().Add<NavAgent>(), new NavPath()));
        level.SetActive(true);
    }

    [GlobalCleanup]
    public void Clear() => level.DestroyNow();

    [Benchmark]
    public void Frame()
    {
        // Six degrees per unit of clock time, so a full circle takes 60.
        var target = Quaternion.Euler(0, Clock.Time * 6, 0) * Vector3.Forward * 45;
        foreach (var (agent, path) in walkers)
        {
            agent.CalculatePath(target, path);
            agent.SetPath(path);
        }

        Loop.Step(1 / 60f);
    }

    SceneObject Scatter()
    {
        var thing = new SceneObject("Thing", level.Transform);
        thing.Transform.Position = new(Rng.Range(-58f, 58), 0, Rng.Range(-58f, 58));
        return thing;
    }
}
