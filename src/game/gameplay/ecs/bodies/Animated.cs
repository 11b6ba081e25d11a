namespace ecs;

/// <summary>An entity's animator.</summary>
public struct Animated
{
    public Animator animator;

    /// <summary>Fires "Cancel" unless a layer is in a transition, and says whether it did.</summary>
    public readonly bool TryCancel() => animator.TryCancel();

    public readonly void SetParam(string name, float value) => animator.SetFloat(name, value);

    public readonly void SetTrigger(string name) => animator.SetTrigger(name);
}
