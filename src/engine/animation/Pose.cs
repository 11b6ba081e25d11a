namespace Engine;

/// <summary>
/// The channels of a controller on one tree of objects. A channel that no playing clip drives returns to rest and
/// is then left alone, so that code can move it.
/// </summary>
sealed class Pose
{
    readonly Binding[] bindings;

    public Pose(List<Channel> channels, Transform root)
    {
        bindings = new Binding[channels.Count];
        for (var i = 0; i < bindings.Length; i++)
        {
            var (target, property) = (channels[i].TargetBelow(root), channels[i].Property);
            var rest = target is null ? default : property.Get(target);
            bindings[i] = new() { Target = target, Property = property, Rest = rest };
        }
    }

    /// <summary>A key's value as an offset from rest.</summary>
    public Vector4 Offset(int channel, Vector4 key) =>
        bindings[channel].Property.IsAbsolute ? key - bindings[channel].Rest : key;

    public void Add(ReadOnlySpan<Vector4> offsets)
    {
        for (var i = 0; i < bindings.Length; i++)
            bindings[i].Sum += offsets[i];
    }

    /// <summary>Shows the sum of what was added, and starts again from rest.</summary>
    public void Apply()
    {
        foreach (ref var binding in bindings.AsSpan())
        {
            if (binding.Sum != binding.Shown && binding.Target.IsAlive())
                binding.Property.Set(binding.Target, binding.Rest, binding.Sum);
            binding.Shown = binding.Sum;
            binding.Sum = Vector4.Zero;
        }
    }

    struct Binding
    {
        public Component? Target;
        public AnimatedProperty Property;
        public Vector4 Rest, Sum, Shown;
    }
}
