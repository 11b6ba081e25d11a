using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    /// <summary>Stops remembering the pool as the last found, so that its world can be collected.</summary>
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

/// <summary>
/// Keeps each component at its entity's id, in pages that never move, so that references to them survive growth.
/// A page is made when the first entity of its ids is given the type; until then its ids share a page with no
/// component, so that every page is full and a look-up needs no range check within it.
/// </summary>
sealed class ComponentPool<T>(World? owner) : ComponentPool(owner) where T : struct
{
    /// <summary>A page holds about 4 KB, and at most 256 ids, so that rare large components waste little.</summary>
    public static readonly int PageBits = Math.Min(8, BitOperations.Log2(4096 / (uint)Unsafe.SizeOf<Place>()));

    public static readonly int PlaceMask = (1 << PageBits) - 1;

    // Never an entity's generation: the place holds no component.
    const int Vacant = -1;

    static readonly IAutoReset<T>? Hook = default(T) as IAutoReset<T>;

    // Every place vacant, and never written.
    static readonly Place[] VacantPage = NewPage();

    // The pool of this type that was found last, in whichever world, with its world and its pages beside it, so that
    // a look-up reads them without first reading the pool. At first an empty pool of no world.
    static ComponentPool<T> last = new(null);

    public static ComponentPool<T> Last => last;

    public static World? LastOwner { get; private set; }

    public static Place[][] LastPages { get; private set; } = [];

    /// <summary>By id over the page size; the ids that have never had the type share the vacant page.</summary>
    public Place[][] Pages { get; private set; } = [];

    public static void Remember(ComponentPool<T> pool)
    {
        last = pool;
        LastOwner = pool.Owner;
        LastPages = pool.Pages;
    }

    public override void Forget()
    {
        if (last == this)
            Remember(new(null));
    }

    public override bool Holds(int id, ushort generation) => !Unsafe.IsNullRef(ref Find(id, generation));

    /// <summary>
    /// The component of that holder, or a null reference when it has none; <c>Entity.Get</c> does the same inline.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Find(int id, ushort generation)
    {
        var pages = Pages;
        var pageIndex = id >> PageBits;
        if ((uint)pageIndex < (uint)pages.Length)
        {
            ref var place = ref At(pages[pageIndex], id);
            if (place.Generation == generation)
                return ref place.Component;
        }

        return ref Unsafe.NullRef<T>();
    }

    public ref T Give(Entity entity)
    {
        var pageIndex = entity.Id >> PageBits;
        if (pageIndex >= Pages.Length)
        {
            var pages = Pages;
            Array.Resize(ref pages, 2 * (pageIndex + 1));
            pages.AsSpan(Pages.Length).Fill(VacantPage);
            Pages = pages;
            if (last == this)
                LastPages = pages;
        }

        if (Pages[pageIndex] == VacantPage)
            Pages[pageIndex] = NewPage();

        ref var place = ref Pages[pageIndex][entity.Id & PlaceMask];
        place.Generation = entity.Generation;
        ref var component = ref place.Component;
        component = default;
        Hook?.AutoReset(ref component);
        return ref component;
    }

    public override void Release(int id)
    {
        ref var place = ref Pages[id >> PageBits][id & PlaceMask];
        place.Generation = Vacant;
        if (Hook is null)
            place.Component = default;
        else
            Hook.AutoReset(ref place.Component);
    }

    /// <summary>The place of an id in its page, which is always full.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref Place At(Place[] page, int id) =>
        ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(page), id & PlaceMask);

    static Place[] NewPage()
    {
        var page = new Place[1 << PageBits];
        foreach (ref var vacant in page.AsSpan())
            vacant.Generation = Vacant;
        return page;
    }

    /// <summary>The component of one id and its holder's generation: one comparison tells "alive and has it".</summary>
    public struct Place
    {
        public T Component;
        public int Generation;
    }
}
