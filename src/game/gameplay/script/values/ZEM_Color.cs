using zem;

namespace game;

/// <summary>A colour as a script value, in the first four numbers, with its operators.</summary>
public static class ZEM_Color
{
    public static void Encode(DynVal value, Color c) =>
        (value._num, value._num2, value._num3, value._num4) = (c.R, c.G, c.B, c.A);

    public static Color Decode(DynVal value) => GetColor(value);

    public static Color GetColor(DynVal value) =>
        new((float)value._num, (float)value._num2, (float)value._num3, (float)value._num4);

    /// <summary>The sum, not clamped.</summary>
    public sealed class Method_Add() : MethodNode<Color, Color, Color>((self, v) => self + v);

    /// <summary>The difference, not clamped.</summary>
    public sealed class Method_Sub() : MethodNode<Color, Color, Color>((self, v) => self - v);

    /// <summary>Whether two colours differ by no more than rounding.</summary>
    public sealed class Method_Equals() : MethodNode<Color, Color, bool>((self, v) => self.IsNear(v));
}
