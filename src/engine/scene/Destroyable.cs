using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A scene object or a component: something that a reference can outlive.</summary>
public abstract class Destroyable
{
    private protected Destroyable()
    {
    }

    public bool IsDestroyed { get; internal set; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void RequireAlive()
    {
        if (IsDestroyed)
            ThrowMissing();
    }

    [DoesNotReturn]
    void ThrowMissing() => throw new MissingObjectException($"{this} has been destroyed but is still being used.");
}

/// <summary>Asks whether there is an object, counting a destroyed one as none.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Destroyable? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing) where T : Destroyable => thing.IsAlive() ? thing : null;
}
