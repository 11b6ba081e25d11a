namespace Engine;

/// <summary>
/// Plays a controller on its object and those below, around the pose that they have at its first frame. Switching it
/// off restores that pose, the first states and the parameters.
/// </summary>
public sealed class Animator : Behaviour, IValidated
{
    static readonly Roster<Animator> playing = new();

    float[] values = [];
    LayerPlayer[] layers = [];
    Pose? pose;

    [Authored(Required = true)]
    public AnimatorController? Controller
    {
        get;
        set
        {
            Rewind();
            field = value;
            pose = null;
            values = new float[value?.Parameters.Count ?? 0];
            layers = value?.Layers.Select(layer => new LayerPlayer(layer, value.Channels.Count)).ToArray() ?? [];
        }
    }

    /// <summary>A factor on time; 0 or less holds the pose.</summary>
    [Authored] public float Speed { get; set; } = 1;

    /// <summary>Whether it ignores the clock's time scale, as a window does.</summary>
    [Authored] public bool UsesRealTime { get; set; }

    public int LayerCount => Layers.Length;

    internal LayerPlayer[] Layers
    {
        get
        {
            RequireAlive();
            return layers;
        }
    }

    /// <summary>The number that stands for a parameter's name, the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(ParameterName name) => Set(name, ParameterKind.Trigger, 1);

    public void SetBool(ParameterName name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetInteger(ParameterName name, int value) => Set(name, ParameterKind.Int, value);

    public void SetFloat(ParameterName name, float value) =>
        Set(name, ParameterKind.Float, float.IsFinite(value) ? value : 0);

    /// <summary>The index of the layer with that name, or -1.</summary>
    public int LayerIndex(string name)
    {
        var index = LayerCount - 1;
        while (index >= 0 && Controller!.Layers[index].Name != name)
            index--;
        return index;
    }

    /// <summary>Whether that layer is fading into a state; a layer that does not exist is not.</summary>
    public bool IsInTransition(int layer) => (uint)layer < LayerCount && layers[layer].IsFading;

    /// <summary>Whether that layer is fading, or in a state that does not repeat and has not reached its end.</summary>
    public bool IsPlaying(int layer) =>
        (uint)layer < LayerCount
        && layers[layer] is var player
        && (player.IsFading || (!player.Loops && player.Progress < 1));

    /// <summary>The name of the state that a layer is in or is fading into.</summary>
    public string StateOf(int layer) => Layers[layer].State.Name;

    public string? Validate() =>
        Controller?.Channels.Find(channel => !channel.IsOptional && channel.TargetBelow(Transform) is null) is { } lost
            ? $"the controller drives the {lost.Property.Component.Name} of '{lost.Path}', which {SceneObject} lacks; "
                + "add it, or give the track 'optional: true'"
            : null;

    internal static void StepAll() => playing.ForEach(static animator => animator.Step());

    protected internal override void OnEnabled() => playing.Add(this);

    protected internal override void OnDisabled()
    {
        playing.Remove(this);
        Rewind();
    }

    void Set(ParameterName name, ParameterKind kind, float value)
    {
        RequireAlive();
        if (Controller?.Find(name, kind) is int index and >= 0)
            values[index] = value;
    }

    void Step()
    {
        if (Controller is null)
            return;
        pose ??= new(Controller.Channels, Transform);
        var seconds = (UsesRealTime ? Clock.RealDelta : Clock.Delta) * (Speed > 0 ? Speed : 0);
        foreach (var layer in layers)
        {
            layer.Advance(seconds, values);
            layer.AddTo(pose);
        }

        // Triggers are spent only now, so that one can move several layers.
        foreach (var layer in layers)
            layer.JustTaken?.SpendTriggers(values);
        pose.Apply();
        foreach (var layer in layers)
            RaiseEvents(layer);
    }

    void RaiseEvents(LayerPlayer layer)
    {
        while (IsActiveAndEnabled && layer.TryTakeEvent(out var passed))
        {
            if (!SceneObject.SendMessage(passed.Method, passed.Argument))
                throw new MissingMethodException($"Nothing on {Owner} takes the animation event '{passed.Method}'.");
        }
    }

    void Rewind()
    {
        pose?.Apply();
        Array.Clear(values);
        foreach (var layer in layers)
            layer.Reset();
    }
}
