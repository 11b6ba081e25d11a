using vantrix;

namespace game;

/// <summary>A vector in a config.</summary>
public sealed class ConfVec3 : MetaRecord
{
    public float x;
    public float y;
    public float z;
}

/// <summary>An opaque colour in a config.</summary>
public sealed class ConfColor : MetaRecord
{
    public float r;
    public float g;
    public float b;
}
