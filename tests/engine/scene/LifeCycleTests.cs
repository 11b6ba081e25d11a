/*
 * Checks the life of objects and behaviours: the order of callbacks, destruction, routines and
 * tasks, scene loading and parenting. Diary, at the end, writes down each callback it receives,
 * and the tests compare its entries with the order they expect. Spawning creates and enables a
 * behaviour at once, while starting it waits for the next frame, so it matters which checks come
 * before a Step and which after.
 */
using System.Collections;

namespace Engine.Tests;

public class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_behaviour_is_called_in_order_and_goes_at_the_end_of_the_frame()
    {
        var diary = Spawn("Diary: { greeting: hello }").Require<Diary>();
        Assert.Equal(["created hello", "enabled"], diary.Entries);
        // Destroy only marks the object. It still gets its whole first frame, from started to
        // late, and goes after that; DestroyNow, used further down, does not wait.
        diary.SceneObject.Destroy();
        Assert.True(diary.IsAlive());
        Step();
        Assert.Equal(["created hello", "enabled", "started", "frame", "late", "disabled", "destroyed"], diary.Entries);
        Assert.False(diary.IsAlive());
        Assert.Throws<MissingObjectException>(() => diary.Transform);
    }

    [Fact]
    public void Creation_waits_until_the_object_is_active_in_its_tree()
    {
        var root = Spawn("{ active: false, children: { Child: { Diary: } } }");
        var diary = root.GetInChildren<Diary>()!;
        Step();
        Assert.Empty(diary.Entries);
        // The child itself was active and only its root held it back, so leaving the root creates
        // and enables it at once. Switching it off and on then repeats enabled but not created,
        // and started is missing because no frame has passed since.
        diary.Transform.SetParent(null);
        diary.SceneObject.SetActive(false);
        diary.SceneObject.SetActive(true);
        Assert.Equal(["created ", "enabled", "disabled", "enabled"], diary.Entries);
    }

    [Fact]
    public void An_error_ends_only_the_call_that_raised_it()
    {
        // Spawned first, so that its error comes before the other diary's turn and would cost that
        // one its frame if it were not caught for each call.
        Spawn("Diary: { fails: true }");
        var next = Spawn("Diary:").Require<Diary>();
        Step();
        Assert.Contains("frame", next.Entries);
        Assert.Contains("a bad frame", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Destroying_takes_the_whole_tree_even_when_a_callback_destroys_its_parent()
    {
        var before = SceneObject.LiveCount;
        var root = Spawn("children: { A: { children: { B: } }, C: }");
        var inner = root.Transform.Find("A/B")!.SceneObject;
        // Destroys the root while the destruction of its grandchild is still under way. The live
        // count must come back to its old value, so no object may be left out or counted off
        // twice.
        inner.Destroyed += _ => root.DestroyNow();
        inner.DestroyNow();
        Assert.False(root.IsAlive());
        Assert.Equal(before, SceneObject.LiveCount);
    }

    [Fact]
    public void A_routine_begins_at_once_waits_in_game_time_and_stops_with_its_object()
    {
        var diary = Spawn("Diary:").Require<Diary>();
        var reached = 0;
        IEnumerator Count()
        {
            while (++reached > 0)
                yield return Wait.Seconds(0.45f);
        }

        diary.StartRoutine(Count());
        Assert.Equal(1, reached);
        // At half speed one second of running is 0.5 seconds of game time, enough for one wait of
        // 0.45 but not for two. In real time two waits would have ended and reached would be 3.
        Clock.TimeScale = 0.5f;
        Run(1);
        Assert.Equal(2, reached);
        // Switching the object off ends the routine for good. The two seconds below hold one
        // second of game time, in which a surviving routine would have counted on.
        diary.SceneObject.SetActive(false);
        diary.SceneObject.SetActive(true);
        Run(2);
        Assert.Equal(2, reached);
    }

    [Fact]
    public void A_task_continues_on_the_loop_and_its_error_reaches_the_routine_that_waits()
    {
        var frames = new List<long>();
        async Task Work()
        {
            frames.Add(Clock.Frame);
            await Wait.Frame;
            frames.Add(Clock.Frame);
            throw new InvalidOperationException("a bad task");
        }

        IEnumerator Watch()
        {
            // Lets a frame begin first, so that the task starts inside the loop.
            yield return null;
            yield return Work();
            // Not reached, as the task's error ends the routine at the yield above. If it were,
            // the list would be empty and the check of frames[0] would fail.
            frames.Clear();
        }

        Routine.Start(Watch());
        Step(4);
        Assert.Equal([frames[0], frames[0] + 1], frames);
        Assert.Contains("a bad task", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_held_scene_loads_when_allowed_and_unloading_spares_what_is_kept()
    {
        WriteResource("templates/Scenes/yard.yaml", "children: { Kept: { Diary: }, Plain: { Diary: } }");
        var load = Scenes.LoadAdditive("yard");
        load.AllowActivation = false;
        Step(3);
        // While activation is held back, progress stops at 0.9 and none of the scene's objects can
        // be found.
        Assert.Equal((0.9f, null), (load.Progress, Scenes.Find<Diary>()));
        load.AllowActivation = true;
        Step();
        // Relies on Find giving the first Diary in the order of the file, which is the one under
        // Kept.
        Scenes.Find<Diary>()!.SceneObject.KeepAcrossLoads();
        Scenes.Unload(Scenes.Named("yard")!);
        Step();
        Assert.Equal("Kept", Assert.Single(Scenes.FindAll<Diary>()).SceneObject.Name);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_children_follow_their_parent()
    {
        var parent = Spawn("{ position: [1, 0, 0], rotation: [0, 90, 0], scale: 2 }").Transform;
        var child = Spawn("position: [3, 0, 0]").Transform;
        child.SetParent(parent);
        // The child is 2 away along world X. The parent's turn of 90 degrees makes that its own
        // forward, and its scale of 2 halves it to (0, 0, 1). Without the turn the same local
        // place lies at (1, 0, 0) + 2 * (0, 0, 1) = (1, 0, 2).
        Assert.True(child.LocalPosition.IsNear(Vector3.Forward));
        Assert.Equal(Vector3.One, child.WorldScale);
        // Taken before the parent turns, to show that a parent's change also counts as a change of
        // the child.
        var version = child.Version;
        parent.Rotation = Quaternion.Identity;
        Assert.True(child.Position.IsNear(new(1, 0, 2)));
        Assert.NotEqual(version, child.Version);
    }
}

public sealed class Diary : Behaviour
{
    /// <summary>
    /// Authored fields are filled from the YAML keys of the same name; the values here apply when a
    /// key is left out.
    /// </summary>
    [Authored] readonly string greeting = "";
    [Authored] readonly bool fails = false;

    /// <summary>
    /// Can still be read after the diary is destroyed, when Transform already throws.
    /// </summary>
    public List<string> Entries { get; } = [];

    protected override void OnCreated() => Entries.Add($"created {greeting}");

    protected override void OnEnabled() => Entries.Add("enabled");

    protected override void OnStarted() => Entries.Add("started");

    /// <summary>
    /// The throw happens before Add is called, so a failing frame leaves no entry.
    /// </summary>
    protected override void OnFrame() => Entries.Add(fails ? throw new InvalidOperationException("a bad frame") : "frame");

    protected override void OnLateFrame() => Entries.Add("late");

    protected override void OnDisabled() => Entries.Add("disabled");

    protected override void OnDestroyed() => Entries.Add("destroyed");
}
