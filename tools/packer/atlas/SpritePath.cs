/*
 * Parses the text of a sprite path into lines of points. Read splits the text at its letters and
 * hands each command with its numbers to Add, which extends the last line or starts a new one.
 * Curves become short straight pieces here, so users of Lines see points alone.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Packer;

/// <summary>Lines written as "M x y", "L x y", "Q cx cy x y", "C cx cy cx cy x y" and "Z", all absolute.</summary>
public sealed partial class SpritePath : IReadable<SpritePath>
{
    const int CurveSteps = 12;

    readonly List<List<Vector2>> lines = [];

    public IEnumerable<Vector2[]> Lines => lines.Select(line => line.ToArray());

    public static SpritePath Read(ContentNode node)
    {
        var path = new SpritePath();
        foreach (Match command in Command().Matches(node.Text))
        {
            var numbers = Number().Matches(command.Value)
                .Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture));
            if (!path.Add(command.Value[0], [.. numbers]))
                throw node.Error($"cannot follow '{command.Value.Trim()}'; "
                    + "write M x y, then L x y, Q cx cy x y, C cx cy cx cy x y or Z");
        }

        return path.lines.Count > 0 ? path : throw node.Expected("a path that starts with 'M x y'");
    }

    [GeneratedRegex("[A-Za-z][^A-Za-z]*")]
    private static partial Regex Command();

    [GeneratedRegex(@"-?[0-9]*\.?[0-9]+")]
    private static partial Regex Number();

    bool Add(char command, float[] numbers)
    {
        if (command == 'Z' && lines is [.., var closed])
        {
            // M never starts a line without a point, so there is a first point to return to.
            closed.Add(closed[0]);
            return numbers.Length == 0;
        }

        var perStep = command switch { 'M' or 'L' => 1, 'Q' => 2, 'C' => 3, _ => 0 };
        // One command may repeat its step: Q takes 4 numbers a step, so 8 make two curves and 6
        // are refused.
        if (perStep == 0 || numbers.Length == 0 || numbers.Length % (2 * perStep) != 0
            || (command != 'M' && lines.Count == 0))
            return false;
        if (command == 'M')
            lines.Add([]);
        foreach (var points in numbers.Chunk(2).Select(pair => new Vector2(pair)).Chunk(perStep))
        {
            // AddCurve leaves out its first control, so the line's last point can serve as the
            // start without being doubled.
            if (perStep == 1)
                lines[^1].Add(points[0]);
            else
                lines[^1].AddCurve(CurveSteps, [lines[^1][^1], .. points]);
        }

        return true;
    }
}
