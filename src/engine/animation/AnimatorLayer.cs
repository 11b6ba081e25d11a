/*
 * Reads the states and transitions of one layer and decides when a transition may be taken.
 * Applies checks progress, then the conditions, then the state being left; SpendTriggers clears
 * the triggers of a transition that was taken. The parameter values arrive as an array indexed
 * like the controller's parameters, and nothing else here changes after reading.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>A state machine of clips. It starts in its first state.</summary>
sealed class AnimatorLayer
{
    public AnimatorLayer(string name, ContentNode node, AnimatorController controller)
    {
        Name = name;
        States = node["states"] is { Entries.Count: > 0 } states
            ? [.. states.Entries.Select(state => new AnimationClip(state.Key.Text, state.Value, controller))]
            : throw node.Error("a layer needs 'states', the first of which it starts in");
        // Must follow the states, since each transition looks up its ends through StateNamed.
        Transitions = [.. (node["transitions"]?.Items ?? []).Select(item => new Transition(item, this, controller))];
    }

    public string Name { get; }

    public AnimationClip[] States { get; }

    /// <summary>The first that applies is taken.</summary>
    public Transition[] Transitions { get; }

    public AnimationClip StateNamed(ContentNode name) => Array.Find(States, state => state.Name == name.Text)
        ?? throw name.Unknown("state", name.Text, States.Select(state => state.Name));
}

/// <summary>A way from some states, or from any, into another.</summary>
sealed class Transition
{
    const float UsualFade = 0.1f;

    readonly AnimationClip[] from;
    readonly Condition[] conditions;
    /// <summary>
    /// A condition such as "not Strike" does not count, because Condition.Read marks only plain
    /// triggers.
    /// </summary>
    readonly bool isTriggered;

    public Transition(ContentNode node, AnimatorLayer layer, AnimatorController controller)
    {
        node.AllowOnly("from", "to", "when", "after", "fade");
        To = layer.StateNamed(node["to"] ?? throw node.Error("a transition needs the state it leads 'to'"));
        from = [.. OneOrMany(node["from"]).Select(layer.StateNamed)];
        conditions = [.. OneOrMany(node["when"]).Select(item => Condition.Read(item, controller))];
        isTriggered = conditions.Any(condition => condition.IsTrigger);
        // Without conditions the clip plays through once first; with them, the transition may
        // start at once.
        After = node["after"]?.Number ?? (conditions.Length == 0 ? 1 : 0);
        Fade = node["fade"]?.Number ?? UsualFade;
    }

    public AnimationClip To { get; }

    /// <summary>How much of the current clip must have played.</summary>
    public float After { get; }

    public float Fade { get; }

    /// <summary>A transition from anywhere leads back into its own state only by a trigger.</summary>
    public bool Applies(AnimationClip state, double progress, float[] values)
    {
        if (progress < After)
            return false;
        foreach (var condition in conditions)
        {
            if (!condition.Holds(values))
                return false;
        }

        // An empty list means any state. Refusing the own state there keeps a Bool that stays true
        // from restarting the clip again and again; a trigger is spent, so it may restart it. A
        // state listed under "from" may lead to itself without one.
        return from.Length == 0 ? state != To || isTriggered : Array.IndexOf(from, state) >= 0;
    }

    public void SpendTriggers(float[] values)
    {
        foreach (var condition in conditions)
        {
            if (condition.IsTrigger)
                values[condition.Parameter] = 0;
        }
    }

    static IReadOnlyList<ContentNode> OneOrMany(ContentNode? node) =>
        node is { IsText: true } ? [node] : node?.Items ?? [];
}

/// <summary>A test of one parameter: "Strike", "not Pulsing", "Vertical Speed > 0.1", "Animation = 2".</summary>
readonly partial record struct Condition(int Parameter, bool IsTrigger, char Comparison, float Limit, bool IsNegated)
{
    public static Condition Read(ContentNode node, AnimatorController controller)
    {
        var parts = Form().Match(node.Text).Groups;
        var index = controller.ParameterNamed(parts["name"].Value, node);
        var (name, _, kind) = controller.Parameters[index];
        var isNumber = kind is ParameterKind.Float or ParameterKind.Int;
        // Numbers need a comparison, while a Bool or Trigger must not have one.
        if (isNumber != parts["sign"].Success)
            throw node.Expected(isNumber ? $"a comparison such as '{name} > 0'" : $"'{name}' or 'not {name}'");
        var isNegated = parts["not"].Success;
        // Held as "> 0", so a set value of 1 passes, and the negation flips that.
        if (!isNumber)
            return new(index, kind == ParameterKind.Trigger && !isNegated, '>', 0, isNegated);
        // The invariant culture reads "0.1" alike on every system.
        var limit = float.Parse(parts["limit"].Value, CultureInfo.InvariantCulture);
        return new(index, false, parts["sign"].Value[0], limit, isNegated);
    }

    /// <summary>
    /// The inequality flips the result when negated: "not Speed &gt; 3" holds at 3, since 3 &gt; 3
    /// is false. Equality is exact.
    /// </summary>
    public bool Holds(float[] values) => IsNegated != Comparison switch
    {
        '>' => values[Parameter] > Limit,
        '<' => values[Parameter] < Limit,
        _ => values[Parameter] == Limit,
    };

    /// <summary>
    /// The name matches as little as it can, so "Vertical Speed &gt; 0.1" gives "Vertical Speed",
    /// '&gt;' and "0.1". A malformed comparison such as "Speed &gt; x" still matches, but wholly as
    /// a name, which ParameterNamed then has to find.
    /// </summary>
    [GeneratedRegex(@"^(?<not>not )?(?<name>.*?)( *(?<sign>[<>=]) *(?<limit>-?[0-9]+(\.[0-9]+)?))?$")]
    private static partial Regex Form();
}
