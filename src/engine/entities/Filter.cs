using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The entities that carry every included component type and none of the excluded ones.</summary>
/// <remarks>
/// Membership stands still until the outermost walk ends. A walk passes over members destroyed in the meantime: their
/// places in the list are marked gone until then.
/// </remarks>
public abstract class Filter
{
    readonly List<int> changedInWalk = [];
    ComponentPool[] included = [];
    ComponentPool[] excluded = [];
    World world = null!;
    Member[] members = new Member[16];

    // By entity id: the position in members plus one, or 0.
    int[] places = [];
    int walks;

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    /// <summary>The entity that a walk would visit first, or the null entity.</summary>
    public Entity First
    {
        get
        {
            foreach (var entity in this)
                return entity;
            return Entity.Null;
        }
    }

    public Walk GetEnumerator() => new(this);

    internal void Attach(World owner)
    {
        world = owner;

        // The type arguments of a nested Exclude type begin with those of the filter type around it.
        var type = GetType();
        var pools = type.GenericTypeArguments.Select(owner.Pool).ToList();
        var includedCount = type.DeclaringType?.GetGenericArguments().Length ?? pools.Count;
        included = [.. pools.Take(includedCount)];
        excluded = [.. pools.Skip(includedCount)];
        foreach (var pool in pools)
            pool.Filters.Add(this);
    }

    internal void Refresh(int id)
    {
        if (walks > 0)
        {
            changedInWalk.Add(id);
            return;
        }

        var entity = world.EntityAt(id);
        var place = id < places.Length ? places[id] : 0;
        if (!Matches(entity))
        {
            if (place > 0)
                Leave(id, place);
        }
        else if (place > 0)
        {
            // The slot may have changed hands during a walk.
            members[place - 1] = new Member(entity.Id, entity.Generation);
        }
        else
        {
            Enter(entity);
        }
    }

    bool Matches(Entity entity)
    {
        foreach (var pool in included)
        {
            if (!pool.Holds(entity.Id, entity.Generation))
                return false;
        }

        foreach (var pool in excluded)
        {
            if (pool.Holds(entity.Id, entity.Generation))
                return false;
        }

        return true;
    }

    void Enter(Entity entity)
    {
        if (Count == members.Length)
            Array.Resize(ref members, 2 * Count);
        if (entity.Id >= places.Length)
            Array.Resize(ref places, Math.Max(64, 2 * entity.Id));
        members[Count++] = new Member(entity.Id, entity.Generation);
        places[entity.Id] = Count;
    }

    /// <summary>During a walk, marks the member of that id gone; the world calls this for every entity it destroys.</summary>
    internal void Vacate(int id)
    {
        if (walks == 0 || id >= places.Length || places[id] == 0)
            return;
        members[places[id] - 1] = new Member(id, Member.Gone);
        changedInWalk.Add(id);
    }

    void Leave(int id, int place)
    {
        var last = members[--Count];
        members[place - 1] = last;
        places[last.Id] = place;
        places[id] = 0;
    }

    void BeginWalk()
    {
        if (walks++ == 0)
            world.WalkingFilters++;
    }

    void EndWalk()
    {
        if (--walks > 0)
            return;
        world.WalkingFilters--;
        foreach (var id in changedInWalk)
            Refresh(id);
        changedInWalk.Clear();
    }

    // A member without its world, which is the filter's: half the bytes of a handle for a walk to read.
    readonly record struct Member(int Id, ushort Generation)
    {
        // Never a generation, as slots begin at 1 and never wrap: the entity was destroyed during a walk.
        public const ushort Gone = 0;
    }

    /// <summary>One pass over a filter, for <c>foreach</c>.</summary>
    public ref struct Walk
    {
        readonly Filter filter;
        readonly World world;
        readonly ref Member end;

        // Moves along the members, so that a walk keeps two references where an index would need a third register.
        // It starts one member before the first, inside the list's array, which a reference may point into.
        ref Member current;

        internal Walk(Filter walked)
        {
            filter = walked;
            world = walked.world;
            ref var first = ref MemoryMarshal.GetArrayDataReference(walked.members);
            current = ref Unsafe.Subtract(ref first, 1);
            end = ref Unsafe.Add(ref first, walked.Count);
            walked.BeginWalk();
        }

        /// <summary>The member that the last call of <see cref="MoveNext"/> moved to, when it returned true.</summary>
        /// <exception cref="InvalidOperationException">The walk has ended.</exception>
        public readonly Entity Current
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get
            {
                // Past the end the reference may lie outside the list.
                if (!Unsafe.IsAddressLessThan(ref current, ref end))
                    throw new InvalidOperationException("The walk has ended.");
                return new(current.Id, current.Generation, world);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            while (true)
            {
                current = ref Unsafe.Add(ref current, 1);
                if (!Unsafe.IsAddressLessThan(ref current, ref end))
                    return false;
                if (current.Generation != Member.Gone)
                    return true;
            }
        }

        public readonly void Dispose() => filter.EndWalk();
    }
}
