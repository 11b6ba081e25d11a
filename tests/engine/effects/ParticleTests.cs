/*
 * Runs particle systems built from short field text and checks counts, drawn positions,
 * allocations and refused settings. Particles spawns one system from its fields, Run and Step
 * advance the time, and Drawn returns the positions of all vertices in the picture. Particles can
 * outlive their object, so tests look at the picture as well as at the system.
 */
namespace Engine.Tests;

/// <summary>Particle systems from their first particle to their last.</summary>
public sealed class ParticleTests : EngineTest
{
    /// <summary>
    /// Two seconds are longer than most lives used here, so particles of that kind left from before
    /// have ended when a test starts.
    /// </summary>
    public ParticleTests()
    {
        Run(2);
        Spawn("{ position: [0, 5, -40], Camera: {} }");
    }

    [Fact]
    public void A_burst_plays_once_without_touching_the_games_dice_and_takes_its_object_with_it()
    {
        // Random lives between 0.3 and 0.5 have to be drawn without advancing this generator, so
        // its state must be the same at the end.
        var dice = Rng.State;
        var system = Particles(
            "destroyWhenDone: true, emitters: [{ burst: 7, life: 0.3..0.5 }, { burst: 2, delay: 0.7 }]");
        Run(0.2f);
        Assert.Equal(7, system.ParticleCount);
        Run(0.6f);
        // At 0.8 seconds the first burst is over, as its longest life is 0.5, and the second,
        // delayed by 0.7, has just begun.
        Assert.Equal(2, system.ParticleCount);
        Run(0.5f);
        Assert.False(system.IsAlive());
        Assert.Equal(dice, Rng.State);
    }

    /// <summary>
    /// One second at 40.5 gives 40 whole particles, and a life of 1.9 keeps them alive at 1.5.
    /// Short frames yield about 0.28 of a particle, so fractions must carry over. Frames of 0.3
    /// step across the end of the duration and must not emit beyond it.
    /// </summary>
    [Theory]
    [InlineData(1f / 144)]
    [InlineData(0.3f)]
    public void A_stream_gives_its_rate_at_any_frame_rate(float frame)
    {
        var system = Particles("duration: 1, emitters: [{ rate: 40.5, life: 1.9 }]");
        Step((int)(1.5f / frame), frame);
        Assert.Equal(40, system.ParticleCount);
    }

    [Fact]
    public void Stopping_lets_particles_live_on_and_playing_starts_over_with_the_children()
    {
        var root = Spawn("""
            ParticleSystem: { autoPlay: false, loop: true, emitters: [{ burst: 3, life: 1 }] }
            children: { Child: { ParticleSystem: { autoPlay: false, emitters: [{ burst: 5, life: 1 }] } } }
            """);
        var systems = root.GetAllInChildren<ParticleSystem>();
        Step();
        Assert.False(systems[0].IsPlaying);
        for (var play = 0; play < 2; play++)
        {
            systems[0].Play();
            Step(5);
            systems[0].Stop();
        }

        // Two plays gave 2 * 3 and 2 * 5 particles: stopping kept the first ones alive, and
        // playing the root also started the child.
        Assert.Equal([6, 10], systems.Select(system => system.ParticleCount));
        Run(1.1f);
        Assert.False(systems[0].IsPlaying);
    }

    [Fact]
    public void A_trail_stays_where_the_shot_flew_and_fades_after_the_shot_is_gone()
    {
        var shot = Particles("loop: true, emitters: [{ look: trail, size: 0.2, life: 1 }]");
        for (var x = 0; x <= 5; x++)
        {
            shot.Transform.Position = new(x, 5, 0);
            Step();
        }

        shot.SceneObject.DestroyNow();
        Step();
        // The shot is gone, yet its trail still spans the path from 0 to 5, give or take about
        // half its size of 0.2.
        Assert.Equal(0, Drawn().Min(point => point.X), 0.15f);
        Assert.Equal(5, Drawn().Max(point => point.X), 0.15f);
        Run(1);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Leftover_particles_end_at_once_when_they_are_dropped()
    {
        var burst = Particles("emitters: [{ burst: 5, life: 3 }]");
        Step();
        burst.SceneObject.DestroyNow();
        Step();
        // Shows that the particles outlive their object, so the empty picture below is the work of
        // DropLeftovers alone.
        Assert.NotEmpty(Drawn());
        ParticleSystem.DropLeftovers();
        Step();
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Chunks_come_to_rest_on_the_ground()
    {
        // A life of 1.9 outlasts the run of 1.8, so there are still chunks to check; Assert.All
        // would also accept an empty array.
        Particles("emitters: [{ look: chunk, burst: 20, speed: 3..8, gravity: 30, size: 0.4, life: 1.9 }]");
        Run(1.8f);
        Assert.All(Drawn(), point => Assert.InRange(point.Y, -0.3f, 0.5f));
    }

    [Fact]
    public void A_warm_effect_is_stepped_and_drawn_without_allocating_or_losing_its_way()
    {
        // Takes the looks from the enum, so a newly added one is tested as well. Direction 0 gives
        // no heading to normalize, which is where values that are not finite could arise.
        var looks = Enum.GetNames<ParticleLook>().Select(look => $"{{ look: {look}, rate: 60, direction: 0 }}");
        Particles($"loop: true, emitters: [{string.Join(", ", looks)}]");
        // The first 90 frames fill the buffers; only the second 90 are measured.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(Drawn(), point => Assert.True(float.IsFinite(point.Length())));

        static void Frames()
        {
            // A static lambda captures nothing, so its delegate is reused and does not add to the
            // count.
            for (var i = 0; i < 90; i++)
                Loop.Step(FrameTime, static () => Picture.Describe());
        }
    }

    [Fact]
    public void A_burst_after_one_that_has_ended_takes_its_particles_without_allocating()
    {
        const string burst = "emitters: [{ burst: 40, life: 0.2 }, { look: trail, life: 0.1 }], duration: 0.3";
        Particles(burst);
        // The last burst particle ends at 0.2 and the system at 0.3, so everything is free again
        // by now.
        Run(0.5f);
        // Spawning allocates, so it comes before the measurement.
        var next = Particles(burst);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(3);
        var count = next.ParticleCount;
        Run(0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // More than 40 means that the trail emitter has added to the burst.
        Assert.True(count > 40);
        Assert.False(next.IsPlaying);
    }

    [Theory]
    [InlineData("emitters: [{ look: puff }]", "give it a burst or a rate")]
    [InlineData("emitters: [{ rate: 5 }]", "needs 'loop: true'")]
    [InlineData("emitters: [{ burst: 1, speed: 5..2 }]", "from low to high")]
    [InlineData("emitters: [{ burst: 1, life: 0 }]", "above 0 seconds")]
    public void An_effect_that_could_show_nothing_is_refused(string fields, string advice) =>
        Assert.Contains(advice, Assert.Throws<ContentException>(() => Particles(fields)).Message);

    static ParticleSystem Particles(string fields) =>
        Spawn($"ParticleSystem: {{ {fields} }}").Require<ParticleSystem>();

    /// <summary>
    /// Copies the vertices and so allocates; call it only after allocation counts have been read.
    /// </summary>
    static Vector3[] Drawn() => [.. Picture.Describe()[0].Vertices.ToArray().Select(vertex => vertex.Position)];
}
