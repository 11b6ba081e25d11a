/*
 * Turns marked-up text into styled letters for the label's text block. Compose walks the string
 * and hands each bracketed piece to Apply; a known tag changes the stacks or adds an icon, and the
 * text between is appended in the style at the top of the stacks.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// A label that understands &lt;color=gold&gt; and &lt;size=1.5&gt; with their closing tags, and
/// &lt;sprite=Icons/coin&gt;. Anything else in angle brackets is shown as it is.
/// </summary>
public sealed class RichLabel : Label
{
    readonly Stack<Color> colors = [];
    readonly Stack<float> scales = [];

    TextStyle Style => new(scales.TryPeek(out var scale) ? scale : 1, colors.TryPeek(out var color) ? color : null);

    private protected override void Compose(TextBlock into, string source)
    {
        // Tags left open in the previous text must not style this one.
        colors.Clear();
        scales.Clear();
        for (var rest = source.AsSpan(); !rest.IsEmpty;)
        {
            var close = rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (close > 0 && Apply(into, rest[1..close]))
            {
                rest = rest[(close + 1)..];
                continue;
            }

            // The search starts one character on, so a refused bracket is shown as text and the
            // loop still advances: "< b < c" first yields "< b ".
            var plain = rest[1..].IndexOf('<') is >= 0 and var next ? next + 1 : rest.Length;
            into.Append(rest[..plain], Style);
            rest = rest[plain..];
        }
    }

    bool Apply(TextBlock into, ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..];
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" when Color.TryParse(value, out var color)
                || Project.Settings.Palette.TryGetValue(value.ToString(), out color):
                colors.Push(color);
                return true;
            // Nested sizes replace each other rather than multiply: 1.5 inside 2 gives 1.5.
            case "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var scale) && scale > 0:
                scales.Push(scale);
                return true;
            case "sprite" when Resources.Load<Sprite>(value.ToString()) is { } icon:
                into.Append(icon, Style);
                return true;
            // With nothing open the pop fails, and the tag is shown as text.
            case "/color":
                return colors.TryPop(out _);
            case "/size":
                return scales.TryPop(out _);
            default:
                return false;
        }
    }
}
