/*
 * Reads a controller file into the parameters, layers and channels that animators share. Fill
 * takes the parameters first, because clips and conditions look them up by name while the layers
 * are built. Channels fills up as the clips of those layers ask IndexOf for a place. Parameters
 * and channels are known by their index from then on, so their order must not change after
 * loading.
 */
namespace Engine;

/// <summary>What an <see cref="Animator"/> plays: parameters, and layers of states that add up to one pose.</summary>
[AssetFile("templates", ".controller.yaml")]
public sealed class AnimatorController : Asset, IReadable<AnimatorController>
{
    const string BaseLayer = "Base Layer";

    /// <summary>
    /// Holds hashes without the kind, so a name that is missed again as another kind does not warn
    /// twice.
    /// </summary>
    readonly HashSet<int> reported = [];

    internal List<AnimatorParameter> Parameters { get; } = [];

    internal List<AnimatorLayer> Layers { get; } = [];

    /// <summary>Everything that any track drives.</summary>
    internal List<Channel> Channels { get; } = [];

    public static AnimatorController Read(ContentNode node) => new AnimatorController().Fill(node);

    /// <summary>The parameter's place, or -1. Naming one that is missing warns once.</summary>
    internal int Find(ParameterName name, ParameterKind kind)
    {
        // The kind must match too: setting a trigger as a Bool finds nothing, and the animator
        // then drops the value.
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Hash == name.Hash && Parameters[i].Kind == kind)
                return i;
        }

        if (reported.Add(name.Hash))
            GameConsole.Warn($"The animation controller '{Path}' has no {kind} parameter {name}.");
        return -1;
    }

    internal int ParameterNamed(string name, ContentNode node) =>
        Parameters.FindIndex(parameter => parameter.Name == name) is var index and >= 0
            ? index
            : throw node.Unknown("parameter", name, Parameters.Select(parameter => parameter.Name));

    /// <summary>
    /// Channels compare by path, property and optionality. Tracks that agree in all three share one
    /// index, which works because AnimatedProperty.Named returns the same instance for the same
    /// key.
    /// </summary>
    internal int IndexOf(Channel channel)
    {
        if (!Channels.Contains(channel))
            Channels.Add(channel);
        return Channels.IndexOf(channel);
    }

    protected internal override void Load(string file) => Fill(ContentNode.Load(file));

    AnimatorController Fill(ContentNode node)
    {
        node.AllowOnly("parameters", "states", "transitions", "layers");
        foreach (var (name, kind) in node["parameters"]?.Entries ?? [])
            Parameters.Add(new(name.Text, Animator.Hash(name.Text), kind.As<ParameterKind>()));
        // The root node doubles as the first layer, so its own states and transitions become layer
        // 0.
        Layers.Add(new(BaseLayer, node, this));
        foreach (var (name, layer) in node["layers"]?.Entries ?? [])
        {
            layer.AllowOnly("states", "transitions");
            Layers.Add(new(name.Text, layer, this));
        }

        return this;
    }
}

/// <summary>A parameter as callers name it: by its text or by the <see cref="Animator.Hash"/> of that.</summary>
public readonly record struct ParameterName(int Hash, string? Text)
{
    public static implicit operator ParameterName(string text) => new(Animator.Hash(text), text);

    public static implicit operator ParameterName(int hash) => new(hash, null);

    public override string ToString() => Text is null ? $"with the hash {Hash}" : $"'{Text}'";
}

/// <summary>
/// Each kind is stored as a float in the animator's values; Bool and Trigger use 0 and 1.
/// </summary>
enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

sealed record AnimatorParameter(string Name, int Hash, ParameterKind Kind);
