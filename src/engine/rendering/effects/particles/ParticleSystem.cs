namespace Engine;

/// <summary>
/// Plays emitters from its object. Particles that are in the world when the object goes away live out their time,
/// so a shot's trail outlasts the shot.
/// </summary>
public sealed class ParticleSystem : Renderer, IValidated
{
    static readonly Roster<ParticleSystem> running = new();

    ParticleCloud[]? clouds;
    Bounds bounds;
    float time;

    [Authored(Required = true)] public List<ParticleEmitter> Emitters { get; set; } = [];

    /// <summary>Seconds for which one play emits.</summary>
    [Authored] public float Duration { get; set; }

    [Authored] public bool Loop { get; set; }

    /// <summary>Whether it plays by itself each time it is enabled.</summary>
    [Authored] public bool AutoPlay { get; set; } = true;

    /// <summary>Whether its object is destroyed once it has played and the last particle is gone.</summary>
    [Authored] public bool DestroyWhenDone { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits or still has particles.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public int ParticleCount
    {
        get
        {
            var count = 0;
            foreach (var cloud in Clouds)
                count += cloud.Particles.Length;
            return count;
        }
    }

    public override Bounds Bounds => bounds;

    /// <summary>Whether it shows on a canvas, where it runs in real time, and not in the world.</summary>
    bool IsFlat => Get<CanvasParticles>() is not null;

    internal ParticleCloud[] Clouds => clouds ??= [.. Emitters.Select(emitter => new ParticleCloud(emitter))];

    /// <summary>Starts this system and those below it from their beginning, unless they are emitting already.</summary>
    public void Play() => ForTree(static system => system.Begin());

    /// <summary>Ends the emitting of this system and those below it; their particles live on.</summary>
    public void Stop() => ForTree(static system => system.IsEmitting = false);

    public string? Validate()
    {
        var streams = Emitters.Exists(emitter => emitter.Burst == 0 && emitter.Delay >= Duration);
        if (streams && !Loop)
            return "an emitter with a rate or a trail needs 'loop: true', or a 'duration' longer than its delay";
        return Loop && Duration > 0 && Emitters.Exists(emitter => emitter.Delay >= Duration)
            ? "the loop starts over before an emitter's delay has passed; give a longer 'duration'"
            : null;
    }

    /// <summary>Ends at once the particles that gone systems left behind, as when the whole scene is cleared.</summary>
    public static void DropLeftovers() => ParticleLeftovers.Drop();

    internal static void StepAll()
    {
        ParticleLeftovers.Step();
        running.ForEach(static system => system.Step(system.IsFlat ? Clock.RealDelta : Clock.Delta));
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (AutoPlay)
            Begin();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        running.Remove(this);
        IsEmitting = false;
        foreach (var cloud in clouds ?? [])
            ParticleLeftovers.Adopt(cloud, Owner.Layer);
        clouds = null;
    }

    protected internal override void Draw(DrawList list)
    {
        if (IsFlat)
            return;
        foreach (var cloud in Clouds)
            ParticlePainter.Draw(list, cloud, cloud.IsLocal ? Transform.LocalToWorld : Matrix4x4.Identity, Tint);
    }

    void ForTree(Action<ParticleSystem> call)
    {
        using var systems = PooledList<ParticleSystem>.Borrow();
        SceneObject.GetAllInChildren(includeInactive: false, systems);
        foreach (var system in systems)
            call(system);
    }

    void Begin()
    {
        if (IsEmitting || !IsActiveAndEnabled)
            return;
        IsEmitting = true;
        time = 0;
        foreach (var cloud in Clouds)
            cloud.Rewind();
        running.Add(this);
    }

    void Step(float seconds)
    {
        foreach (var cloud in Clouds)
            cloud.Advance(seconds);
        if (IsEmitting)
            Emit(seconds);
        Measure();
        if (IsPlaying)
            return;
        running.Remove(this);
        if (DestroyWhenDone)
            SceneObject.Destroy();
    }

    void Emit(float seconds)
    {
        var start = time;
        time += seconds;
        var end = Loop ? time : MathF.Min(time, Duration);
        var waiting = false;
        foreach (var cloud in Clouds)
        {
            if (time >= cloud.Emitter.Delay)
                cloud.Emit(Transform, MathF.Max(0, end - MathF.Max(start, cloud.Emitter.Delay)), IsFlat);
            else
                waiting = true;
        }

        if (waiting || time < Duration)
            return;
        IsEmitting = Loop;
        if (!Loop || Duration <= 0)
            return;
        time = 0;
        foreach (var cloud in Clouds)
            cloud.Loop();
    }

    void Measure()
    {
        bounds = new(Transform.Position, Vector3.Zero);
        foreach (var cloud in Clouds)
        {
            if (cloud.Particles.IsEmpty)
                continue;
            bounds = bounds.Including(cloud.IsLocal ? cloud.Bounds.Transformed(Transform.LocalToWorld) : cloud.Bounds);
        }
    }
}

/// <summary>Keeps the particles of systems that have gone until they die.</summary>
static class ParticleLeftovers
{
    static readonly List<(ParticleCloud Cloud, int Layer)> leftovers = [];

    static ParticleLeftovers() => Camera.Drawing += Draw;

    public static void Adopt(ParticleCloud cloud, int layer)
    {
        if (!cloud.IsLocal && cloud.Particles.Length > 0)
            leftovers.Add((cloud, layer));
    }

    public static void Drop() => leftovers.Clear();

    public static void Step()
    {
        foreach (var (cloud, _) in leftovers)
            cloud.Advance(Clock.Delta);
        leftovers.RemoveAll(static leftover => leftover.Cloud.Particles.IsEmpty);
    }

    static void Draw(DrawList list)
    {
        foreach (var (cloud, layer) in leftovers)
        {
            if (list.Camera.CullingMask.Contains(layer))
                ParticlePainter.Draw(list, cloud, Matrix4x4.Identity, Color.White);
        }
    }
}
