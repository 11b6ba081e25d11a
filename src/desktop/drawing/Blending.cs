using Raylib_cs;

namespace Desktop;

/// <summary>Sets the graphics card up for a blend mode, given a shader that writes premultiplied colour.</summary>
static class Blending
{
    const int One = 1, OneMinusSource = 0x301, OneMinusAlpha = 0x303, Target = 0x306, OneMinusTarget = 0x307;
    const int Add = 0x8006, Min = 0x8007, Max = 0x8008, Subtract = 0x800B;

    /// <summary>The shader's tone: what it must do to a colour for the mode's equation to come out right.</summary>
    public static Vector4 ToneOf(BlendMode mode) => mode switch
    {
        BlendMode.LinearBurn or BlendMode.ColorBurn => new(-1, 1, 0, 0),
        BlendMode.Darken => new(1, -1, 1, 0),
        _ => new(1, 0, 0, 0),
    };

    public static void Use(BlendMode mode)
    {
        if (mode == BlendMode.Opaque)
        {
            Rlgl.DisableColorBlend();
            return;
        }

        // Dodge and burn divide, which blending cannot; they get the first term of their series.
        var (source, target, equation) = mode switch
        {
            BlendMode.Additive => (One, One, Add),
            BlendMode.Multiplicative => (Target, OneMinusAlpha, Add),
            BlendMode.Screen => (One, OneMinusSource, Add),
            BlendMode.Subtractive or BlendMode.LinearBurn => (One, One, Subtract),
            BlendMode.Lighten => (One, One, Max),
            BlendMode.Darken => (One, One, Min),
            BlendMode.ColorDodge => (Target, One, Add),
            BlendMode.ColorBurn => (OneMinusTarget, One, Subtract),
            _ => (One, OneMinusAlpha, Add),
        };
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactorsSeparate(source, target, One, OneMinusAlpha, equation, Add);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }
}
