namespace game;

/// <summary>The name of an animation state or parameter, with its hash.</summary>
public readonly record struct AnimName(int hash, string name)
{
    public AnimName(string name) : this(Animator.Hash(name), name)
    {
    }

    public static implicit operator AnimName(string name) => new(name);

    public static implicit operator AnimName(int hash) => new(hash, "");

    public override string ToString() => $"{hash}({name})";
}
