using game;

namespace ecs;

/// <summary>A text to float up from a place; it lives on an entity of its own for one frame.</summary>
public struct FloatTextEvent
{
    public Vector3 worldPos;

    /// <summary>How high above the place the text appears.</summary>
    public float offset;
    public string text;
    public EnumFloatTextType type;
}
