using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Holds entities and one pool for each component type, and keeps its filters up to date.</summary>
public sealed class World
{
    readonly List<Slot> slots = [];
    readonly Stack<int> freeSlots = new();
    readonly Dictionary<Type, Filter> filters = [];
    ComponentPool?[] pools = [];

    public bool IsAlive { get; private set; } = true;

    /// <summary>How many filters are being walked, which are told of every entity destroyed meanwhile.</summary>
    internal int WalkingFilters { get; set; }

    /// <summary>How many entities are alive.</summary>
    public int EntityCount { get; private set; }

    public Entity NewEntity()
    {
        if (!IsAlive)
            throw new InvalidOperationException("The world has been destroyed.");
        if (!freeSlots.TryPop(out var id))
        {
            id = slots.Count;
            slots.Add(new Slot());
        }

        slots[id].InUse = true;
        EntityCount++;
        return EntityAt(id);
    }

    /// <summary>The handle with the slot's present generation; it is alive only if the slot is in use.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The world has no such slot.</exception>
    public Entity EntityAt(int id) => (uint)id < (uint)slots.Count
        ? new Entity(id, slots[id].Generation, this)
        : throw new ArgumentOutOfRangeException(nameof(id), $"The world has no entity with id {id}.");

    /// <summary>The world's one filter of that type, made on first use.</summary>
    public TFilter GetFilter<TFilter>() where TFilter : Filter, new() => (TFilter)GetFilter(typeof(TFilter));

    /// <summary>Destroys every entity; no new one can be made afterwards.</summary>
    public void Destroy()
    {
        IsAlive = false;
        for (var id = 0; id < slots.Count; id++)
        {
            if (slots[id].InUse)
                Destroy(id);
        }

        foreach (var pool in pools)
            pool?.Forget();
    }

    internal Filter GetFilter(Type type)
    {
        if (filters.TryGetValue(type, out var filter))
            return filter;
        filter = filters[type] = (Filter)Activator.CreateInstance(type)!;
        filter.Attach(this);
        for (var id = 0; id < slots.Count; id++)
            filter.Refresh(id);
        return filter;
    }

    internal bool Holds(int id, ushort generation) =>
        (uint)id < (uint)slots.Count && slots[id] is { InUse: true } slot && slot.Generation == generation;

    /// <summary>This world's pool of the type, or null; a walk mostly asks for the pool that was found last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ComponentPool<T>? FindPool<T>() where T : struct =>
        ComponentPool<T>.LastOwner == this ? ComponentPool<T>.Last : SearchPool<T>();

    [MethodImpl(MethodImplOptions.NoInlining)]
    ComponentPool<T>? SearchPool<T>() where T : struct
    {
        var index = ComponentPool.TypeIndex<T>.Value;
        if ((uint)index >= (uint)pools.Length || pools[index] is not ComponentPool<T> pool)
            return null;
        // A destroyed world is not remembered, so that it can be collected.
        if (IsAlive)
            ComponentPool<T>.Remember(pool);
        return pool;
    }

    internal ComponentPool Pool(Type componentType)
    {
        var index = ComponentPool.IndexOf(componentType);
        if (index >= pools.Length)
            Array.Resize(ref pools, 2 * index + 1);
        return pools[index] ??=
            (ComponentPool)Activator.CreateInstance(typeof(ComponentPool<>).MakeGenericType(componentType), this)!;
    }

    internal ref T Add<T>(Entity entity) where T : struct
    {
        var pool = FindPool<T>() ?? (ComponentPool<T>)Pool(typeof(T));
        ref var component = ref pool.Give(entity);
        slots[entity.Id].Pools.Add(pool);
        RefreshFilters(pool, entity.Id);
        return ref component;
    }

    internal void Remove(int id, ComponentPool? pool)
    {
        var carried = slots[id].Pools;
        if (pool is not null && carried.Remove(pool))
        {
            pool.Release(id);
            RefreshFilters(pool, id);
        }

        if (carried.Count == 0)
            Destroy(id);
    }

    internal void Destroy(int id)
    {
        var slot = slots[id];
        slot.InUse = false;
        EntityCount--;
        foreach (var pool in slot.Pools)
            pool.Release(id);
        foreach (var pool in slot.Pools)
            RefreshFilters(pool, id);
        slot.Pools.Clear();

        // Asks every filter being walked, not only those of the pools above: a filter still lists a member that lost
        // its components during the walk, and that member's pools no longer lead to the filter.
        if (WalkingFilters > 0)
        {
            foreach (var filter in filters.Values)
                filter.Vacate(id);
        }

        // A slot that has run out of generations is never used again: an old handle could match its next occupant.
        if (slot.Generation == ushort.MaxValue)
            return;
        slot.Generation++;
        freeSlots.Push(id);
    }

    static void RefreshFilters(ComponentPool pool, int id)
    {
        foreach (var filter in pool.Filters)
            filter.Refresh(id);
    }

    sealed class Slot
    {
        public readonly List<ComponentPool> Pools = [];
        // Never 0, which a filter's walk reads as a member destroyed while it ran.
        public ushort Generation = 1;
        public bool InUse;
    }
}
