namespace Engine;

/// <summary>
/// A short reaction made of timed steps. Playing it again restarts it, and it always ends where it began.
/// </summary>
public sealed class FeedbackSequence : Behaviour
{
    static readonly Roster<FeedbackSequence> playing = new();

    float elapsed;

    [Authored] public List<Feedback> Steps { get; set; } = [];

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        Stop();
        foreach (var step in Steps)
            step.Begin(SceneObject);
        elapsed = 0;
        IsPlaying = true;
        playing.Add(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        playing.Remove(this);
        foreach (var step in Steps)
            step.Show(1);
    }

    internal static void StepAll() => playing.ForEach(static sequence => sequence.Step());

    protected internal override void OnDisabled() => Stop();

    void Step()
    {
        var over = true;
        foreach (var step in Steps)
        {
            var progress = (elapsed - step.Delay) / step.Duration;
            over &= progress >= 1;
            if (progress >= 0)
                step.Show(MathF.Min(progress, 1));
        }

        elapsed += Clock.RealDelta;
        if (over)
            Stop();
    }
}

/// <summary>One step of a <see cref="FeedbackSequence"/>, timed in real seconds.</summary>
public abstract class Feedback : IValidated
{
    [Authored] public float Delay { get; set; }
    [Authored] public float Duration { get; set; } = 0.2f;

    public string? Validate() => Duration > 0 ? null : "a feedback's duration must be above 0 seconds";

    internal virtual void Begin(SceneObject owner)
    {
    }

    /// <summary>Shows the state at a progress from 0 to 1; at 1 nothing is left of it.</summary>
    internal abstract void Show(float progress);
}

/// <summary>Rattles the directed cameras, dying away.</summary>
public sealed class CameraShake : Feedback
{
    [Authored] public float Degrees { get; set; } = 0.5f;

    /// <summary>Swings a second.</summary>
    [Authored] public float Frequency { get; set; } = 12;

    internal override void Show(float progress)
    {
        var phase = progress * Duration * Frequency * MathF.Tau;
        var swing = new Vector3(MathF.Cos(phase), 0.7f * MathF.Sin(phase * 0.77f), 0.5f * MathF.Sin(phase * 1.21f));
        CameraDirector.Jolt(swing * (Degrees * (1 - progress) * (1 - progress)));
    }
}

/// <summary>Flashes every mesh at and below its target, by default the sequence's own object.</summary>
public sealed class Blink : Feedback
{
    readonly List<MeshRenderer> renderers = [];

    [Authored] public SceneObject? Target { get; set; }
    [Authored] public Color Color { get; set; } = Color.White with { A = 0.8f };

    internal override void Begin(SceneObject owner)
    {
        renderers.Clear();
        (Target.OrNull() ?? owner).GetAllInChildren(includeInactive: false, renderers);
    }

    internal override void Show(float progress)
    {
        foreach (var renderer in renderers)
            renderer.Flash = Color with { A = Color.A * (1 - progress * progress) };
    }
}

/// <summary>Makes the scale of its target, by default the sequence's own object, wobble and settle.</summary>
public sealed class Punch : Feedback
{
    Transform? punched;
    Vector3 added;

    [Authored] public Transform? Target { get; set; }

    /// <summary>What the first swing adds to the local scale.</summary>
    [Authored] public Vector3 Strength { get; set; } = new(0.15f, -0.15f, 0.15f);

    internal override void Begin(SceneObject owner) => punched = Target.OrNull() ?? owner.Transform;

    internal override void Show(float progress)
    {
        var swing = Strength * (MathF.Cos(progress * MathF.Tau) * (1 - progress));
        punched.OrNull()?.LocalScale += swing - added;
        added = swing;
    }
}
