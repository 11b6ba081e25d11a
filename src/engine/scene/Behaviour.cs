using System.Collections;

namespace Engine;

/// <summary>A component that the loop calls. An exception in a callback goes to the console and ends that call only.</summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    bool created;
    bool retired;
    List<Routine>? routines;

    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            RequireAlive();
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Whether it is enabled on an active object: true between the enabled and the disabled callback.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Runs the first step now. The routine stops when the object goes inactive.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!SceneObject.IsActive || retired)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    /// <summary>Once, when the whole template exists with its authored fields set and the object is first active.</summary>
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the first frame.</summary>
    protected internal virtual void OnStarted() { }

    protected internal virtual void OnFixedStep() { }

    /// <summary>A collider has entered a trigger, and one of the two is on this object or belongs to its body.</summary>
    protected internal virtual void OnContact(Collider other) { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnDisabled() { }

    /// <summary>Once, if it was created. The object and its children can still be used.</summary>
    protected internal virtual void OnDestroyed() { }

    internal void Create()
    {
        if (created || retired || !Owner.IsActive)
            return;
        created = true;
        GameConsole.Guard(this, static self => self.OnCreated());
    }

    /// <summary>Brings the callbacks in line with the enabled flag and the object's activity.</summary>
    internal void Refresh()
    {
        if (!created)
            return;
        if (!Owner.IsActive || retired)
            StopAllRoutines();

        var active = enabled && Owner.IsActive && !retired;
        if (active == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = active;
        if (active)
        {
            Callbacks.Enlist(this);
            GameConsole.Guard(this, static self => self.OnEnabled());
        }
        else
        {
            Callbacks.Dismiss(this);
            GameConsole.Guard(this, static self => self.OnDisabled());
        }
    }

    internal void Retire()
    {
        if (retired)
            return;
        retired = true;
        Refresh();
        if (created)
            GameConsole.Guard(this, static self => self.OnDestroyed());
    }
}
