namespace Engine;

/// <summary>Gives the camera on its object the view of the live virtual camera, blending when that changes.</summary>
public sealed class CameraDirector : Behaviour
{
    static readonly Roster<CameraDirector> active = new();

    VirtualCamera? outgoing;
    CameraPose blendStart;
    CameraPose pose;
    float blendElapsed;
    Vector3 jolt;

    /// <summary>The first entry that fits a change of camera gives its blend; without one it is a cut.</summary>
    [Authored] public List<CameraBlend> Blends { get; set; } = [];

    /// <summary>A virtual camera has gone live; its blend, if it has one, has just begun.</summary>
    public event Action<VirtualCamera>? CameraActivated;

    public VirtualCamera? Live { get; private set; }

    /// <summary>The whole length of the blend in progress, or 0.</summary>
    public float ActiveBlendSeconds { get; private set; }

    /// <summary>Seconds of the blend between two virtual cameras, by the names of their objects.</summary>
    public float BlendSeconds(string from, string to) => Blends.Find(blend => blend.Fits(from, to))?.Seconds ?? 0;

    /// <summary>Turns every directed camera by these angles, for this frame only.</summary>
    internal static void Jolt(Vector3 degrees)
    {
        foreach (var director in active)
            director.jolt += degrees;
    }

    internal static void StepAll() => active.ForEach(static director => director.Step());

    protected internal override void OnEnabled() => active.Add(this);

    protected internal override void OnDisabled() => active.Remove(this);

    void Step()
    {
        var shake = Quaternion.Euler(jolt);
        jolt = Vector3.Zero;
        if (VirtualCamera.Live != Live)
            SwitchTo(VirtualCamera.Live);
        if (Live.OrNull() is not { } live)
            return;

        var camera = Require<Camera>();
        pose = live.Step(camera.Aspect);
        if (ActiveBlendSeconds > 0)
            StepBlend(camera.Aspect);
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation * shake);
        camera.FieldOfView = pose.FieldOfView;
    }

    void SwitchTo(VirtualCamera? incoming)
    {
        // A blend that is cut short goes on from the picture it had reached.
        outgoing = ActiveBlendSeconds > 0 ? null : Live;
        blendStart = pose;
        blendElapsed = 0;
        ActiveBlendSeconds = Live.OrNull() is { } previous && incoming is not null
            ? BlendSeconds(previous.SceneObject.Name, incoming.SceneObject.Name)
            : 0;
        Live = incoming;
        if (incoming is not null)
            CameraActivated?.Invoke(incoming);
    }

    void StepBlend(float aspect)
    {
        if (outgoing.OrNull() is { } previous)
            blendStart = previous.Step(aspect);
        blendElapsed += Clock.RealDelta;
        var t = blendElapsed / ActiveBlendSeconds;
        if (t < 1)
            pose = CameraPose.Blend(blendStart, pose, t * t * (3 - 2 * t));
        else
            ActiveBlendSeconds = 0;
    }
}

/// <summary>An entry of a director's blend table. A name left out stands for any camera.</summary>
public sealed class CameraBlend
{
    [Authored] public string From { get; set; } = "";
    [Authored] public string To { get; set; } = "";
    [Authored] public float Seconds { get; set; }

    internal bool Fits(string from, string to) => (From == "" || From == from) && (To == "" || To == to);
}
