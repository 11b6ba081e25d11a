using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A handle to a slot of a world, good until that entity is destroyed; the default handle is null.</summary>
public readonly record struct Entity(int Id, ushort Generation, World? World)
{
    public static Entity Null => default;

    /// <summary>True for id 0 and generation 0, whichever world the handle names.</summary>
    public bool IsNull => Id == 0 && Generation == 0;

    public bool IsAlive => World is not null && World.Holds(Id, Generation);

    /// <summary>
    /// The entity's component, added first when it is missing. The reference is good until that component is removed.
    /// </summary>
    /// <exception cref="DeadEntityException">The entity is not alive.</exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>() where T : struct
    {
        // A handle without a world meets only the pool of no world, which holds nothing.
        var pages = ComponentPool<T>.LastPages;
        var pageIndex = Id >> ComponentPool<T>.PageBits;
        if (ComponentPool<T>.LastOwner == World && (uint)pageIndex < (uint)pages.Length)
        {
            ref var place = ref ComponentPool<T>.At(pages[pageIndex], Id);
            if (place.Generation == Generation)
                return ref place.Component;
        }

        return ref GetFromWorld<T>(this);
    }

    /// <summary>False for an entity that is not alive.</summary>
    public bool Has<T>() where T : struct => World?.FindPool<T>() is { } pool && pool.Holds(Id, Generation);

    /// <summary>Gives the entity this value, in place of any component of the type that it has.</summary>
    public Entity Replace<T>(in T component) where T : struct
    {
        Get<T>() = component;
        return this;
    }

    /// <summary>Removes the component when present, and destroys the entity if it is left with none.</summary>
    public void Remove<T>() where T : struct
    {
        if (IsAlive)
            World!.Remove(Id, World.FindPool<T>());
    }

    /// <summary>Removes every component and retires the handle. Does nothing when the entity is not alive.</summary>
    public void Destroy()
    {
        if (IsAlive)
            World!.Destroy(Id);
    }

    public override string ToString() => IsNull ? "Entity(null)" : $"Entity({Id}:{Generation})";

    [MethodImpl(MethodImplOptions.NoInlining)]
    static ref T GetFromWorld<T>(Entity entity) where T : struct
    {
        if (entity.World?.FindPool<T>() is { } pool)
        {
            ref var component = ref pool.Find(entity.Id, entity.Generation);
            if (!Unsafe.IsNullRef(ref component))
                return ref component;
        }

        if (!entity.IsAlive)
            throw new DeadEntityException($"{entity} is not alive, so it has no {typeof(T).Name}.");
        return ref entity.World!.Add<T>(entity);
    }
}

/// <summary>A component was asked of an entity that is null, destroyed or of a destroyed world.</summary>
public sealed class DeadEntityException(string message) : InvalidOperationException(message);
