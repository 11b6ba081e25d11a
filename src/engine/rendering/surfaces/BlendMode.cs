namespace Engine;

/// <summary>How a colour meets what is drawn already. In every mode but the first, alpha scales the effect.</summary>
public enum BlendMode
{
    Opaque,
    Transparent,
    Additive,
    Multiplicative,
    Screen,
    Subtractive,
    LinearBurn,
    Lighten,
    Darken,
    ColorDodge,
    ColorBurn,
}
