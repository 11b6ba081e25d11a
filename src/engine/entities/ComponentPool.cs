using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A component with a hook that runs when an entity is given it and when it is taken back.</summary>
public interface IAutoReset<T> where T : struct
{
    void AutoReset(ref T component);
}

/// <summary>The components of one type in one world, and the filters that care about that type.</summary>
abstract class ComponentPool(World? owner)
{
    static readonly Dictionary<Type, int> TypeIndices = [];

    public readonly World? Owner = owner;

    public List<Filter> Filters { get; } = [];

    public abstract bool Holds(int id, ushort generation);

    public abstract void Release(int id);

    /// <summary>Lets go of the pool where it is remembered as the last found, so that its world can be collected.</summary>
    public abstract void Forget();

    /// <summary>The number of a component type, the same in every world.</summary>
    public static int IndexOf(Type type)
    {
        TypeIndices.TryAdd(type, TypeIndices.Count);
        return TypeIndices[type];
    }

    public static class TypeIndex<T>
    {
        public static readonly int Value = IndexOf(typeof(T));
    }
}

/// <summary>Packs components into pages that never move, so that references to them survive growth.</summary>
sealed class ComponentPool<T>(World? owner) : ComponentPool(owner) where T : struct
{
    const int PageSize = 256;

    static readonly IAutoReset<T>? Hook = default(T) as IAutoReset<T>;

    /// <summary>The pool of this type that was found last, in whichever world; at first an empty pool of none.</summary>
    public static ComponentPool<T> Last = new(null);

    readonly Stack<Entry> vacated = new();
    T[] lastPage = [];
    int lastPageUsed;

    /// <summary>Where the component of each entity is, by entity id.</summary>
    public Entry[] Entries = [];

    public override void Forget()
    {
        if (Last == this)
            Last = new(null);
    }

    public override bool Holds(int id, ushort generation) =>
        (uint)id < (uint)Entries.Length && Entries[id].Generation == generation;

    public ref T Give(Entity entity)
    {
        if (entity.Id >= Entries.Length)
        {
            var oldLength = Entries.Length;
            Array.Resize(ref Entries, Math.Max(64, 2 * entity.Id));
            Entries.AsSpan(oldLength).Fill(Entry.None);
        }

        var entry = vacated.TryPop(out var place) ? place : NewPlace();
        Entries[entity.Id] = entry with { Generation = entity.Generation };
        ref var component = ref entry.Component;
        component = default;
        Hook?.AutoReset(ref component);
        return ref component;
    }

    public override void Release(int id)
    {
        var entry = Entries[id];
        Entries[id] = Entry.None;
        vacated.Push(entry);
        if (Hook is null)
            entry.Component = default;
        else
            Hook.AutoReset(ref entry.Component);
    }

    Entry NewPlace()
    {
        if (lastPageUsed == lastPage.Length)
        {
            lastPage = new T[PageSize];
            lastPageUsed = 0;
        }

        return new Entry(lastPage, lastPageUsed++, 0);
    }

    /// <summary>A place in a page, with its owner's generation: one comparison tells "alive and has it".</summary>
    public readonly record struct Entry(T[] Page, int Offset, int Generation)
    {
        public static Entry None => new([], 0, -1);

        public ref T Component
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get => ref Page[Offset];
        }
    }
}
