/*
 * Builds a small navigation scene for the tests through chained calls: blockers, then the ground,
 * then whatever walks on it. Everything hangs under one root, so disposing the field removes it
 * all at once.
 */
namespace Engine.Tests;

/// <summary>A square of ground with blockers and walkers on it.</summary>
sealed class NavField : IDisposable
{
    readonly SceneObject root = new("Field");

    public List<NavBlocker> Blockers { get; } = [];

    public static void Run(float seconds, Action eachFrame)
    {
        // Half a second gives 30 frames, and the callback sees the state before each step.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            eachFrame();
            Loop.Step(1 / 60f);
        }
    }

    public NavField Block(float x, float z, float width, float length, float degrees = 0)
    {
        var blocker = Add<NavBlocker>(x, z);
        blocker.Size = new(width, length);
        blocker.Transform.EulerAngles = new(0, degrees, 0);
        Blockers.Add(blocker);
        return this;
    }

    public NavField Open(float clearance = 0.5f)
    {
        // The root is off while the ground is set up, so the ground only becomes active with its
        // size and clearance in place.
        root.SetActive(false);
        var ground = root.Add<NavGround>();
        (ground.Size, ground.Clearance) = (new(40), clearance);
        root.SetActive(true);
        return this;
    }

    public T Add<T>(float x, float z) where T : Component, new()
    {
        var thing = new SceneObject(typeof(T).Name, root.Transform);
        thing.Transform.Position = new(x, 0, z);
        return thing.Add<T>();
    }

    public void Dispose() => root.DestroyNow();
}
