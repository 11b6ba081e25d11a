/*
 * Parses the "--size" text into a pixel size that is in range, or reports an error that quotes the
 * text.
 */
using System.CommandLine;

namespace Desktop;

/// <summary>A window's size in pixels, written "540x960".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    const int Longest = 8192;

    public static WindowSize Portrait => new(540, 960);
    public static WindowSize Smallest => new(180, 180);

    /// <summary>The "--size" option of the game and of the tools that open its window.</summary>
    public static Option<WindowSize?> NewOption() => new("--size")
    {
        Description = "The window's size in pixels. Without it: 540x960, or what fits the screen.",
        HelpName = "WxH",
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            // Exactly two parts must remain, so "540" and "540x960x2" both fall through to the
            // error.
            if (text.Split('x') is [var across, var down] && Side(across) is { } width && Side(down) is { } height)
                return new WindowSize(width, height);
            result.AddError($"--size takes WxH, each from {Smallest.Width} to {Longest}, as in 540x960; not '{text}'.");
            return null;
        },
    };

    /// <summary>
    /// Null means not a whole number or out of range; both limits are allowed, so 180 passes and
    /// 179 does not.
    /// </summary>
    static int? Side(string text) =>
        int.TryParse(text, out var side) && side >= Smallest.Width && side <= Longest ? side : null;
}
