/*
 * Sorts behaviours into one roster per loop callback, so that a callback visits only the types
 * that override it. Enlist and Dismiss follow a behaviour as it becomes active or inactive, and
 * Enlist also queues it for Start. The step and frame callbacks pass over a behaviour until Start
 * has run its OnStarted; pause, focus and quit do not wait for that.
 */
using System.Reflection;

namespace Engine;

/// <summary>Keeps, for each callback of the loop, the active behaviours that override it.</summary>
static class Callbacks
{
    static readonly Dictionary<Type, Roster<Behaviour>[]> rostersByType = [];
    static readonly Queue<Behaviour> starting = [];
    static readonly Roster<Behaviour> fixedStep = new(), frame = new(), lateFrame = new();
    static readonly Roster<Behaviour> pause = new(), focus = new(), quit = new();

    /// <summary>
    /// Must stay below the rosters: static fields are initialised in textual order, and this one
    /// would otherwise hold nulls.
    /// </summary>
    static readonly (string Method, Roster<Behaviour> Roster)[] all =
    [
        (nameof(Behaviour.OnFixedStep), fixedStep),
        (nameof(Behaviour.OnFrame), frame),
        (nameof(Behaviour.OnLateFrame), lateFrame),
        (nameof(Behaviour.OnPause), pause),
        (nameof(Behaviour.OnFocus), focus),
        (nameof(Behaviour.OnQuit), quit),
    ];

    public static void Enlist(Behaviour behaviour)
    {
        if (!behaviour.HasStarted)
            starting.Enqueue(behaviour);
        foreach (var roster in RostersOf(behaviour.GetType()))
            roster.Add(behaviour);
    }

    public static void Dismiss(Behaviour behaviour)
    {
        foreach (var roster in RostersOf(behaviour.GetType()))
            roster.Remove(behaviour);
    }

    public static void Start()
    {
        // Behaviours enabled by an OnStarted join the queue and are started in this same call.
        while (starting.TryDequeue(out var behaviour))
        {
            // Dismiss leaves the queue alone, so an entry may be inactive by now or queued twice.
            // An inactive one is dropped, and Enlist queues it again when it returns.
            if (behaviour.HasStarted || !behaviour.IsActiveAndEnabled)
                continue;
            // Set before the call, so that an OnStarted that throws is not run again.
            behaviour.HasStarted = true;
            GameConsole.Guard(behaviour, static b => b.OnStarted());
        }
    }

    public static void FixedStep() => CallStarted(fixedStep, static b => b.OnFixedStep());

    public static void Frame() => CallStarted(frame, static b => b.OnFrame());

    public static void LateFrame() => CallStarted(lateFrame, static b => b.OnLateFrame());

    public static void Pause(bool paused) => pause.ForEach(b => b.OnPause(paused));

    public static void Focus(bool focused) => focus.ForEach(b => b.OnFocus(focused));

    public static void Quit() => quit.ForEach(static b => b.OnQuit());

    static void CallStarted(Roster<Behaviour> roster, Action<Behaviour> callback)
    {
        foreach (var behaviour in roster)
        {
            if (behaviour.HasStarted)
                GameConsole.Guard(behaviour, callback);
        }
    }

    static Roster<Behaviour>[] RostersOf(Type type) =>
        rostersByType.TryGetValue(type, out var rosters) ? rosters : rostersByType[type] = FindRosters(type);

    /// <summary>
    /// Looks up each callback by name and parameter types, so that an overload with other
    /// parameters is not mistaken for it. A declaring type other than Behaviour means that the type
    /// or one of its bases overrides it.
    /// </summary>
    static Roster<Behaviour>[] FindRosters(Type type) =>
    [
        .. from entry in all
           let callback = typeof(Behaviour).GetMethod(entry.Method, BindingFlags.Instance | BindingFlags.NonPublic)!
           let parameters = callback.GetParameters().Select(parameter => parameter.ParameterType).ToArray()
           let used = type.GetMethod(entry.Method, BindingFlags.Instance | BindingFlags.NonPublic, parameters)!
           where used.DeclaringType != typeof(Behaviour)
           select entry.Roster,
    ];
}
