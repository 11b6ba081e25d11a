/*
 * Supplies Codec with the Conversion that turns a native type into a script value and back. For
 * takes a listed conversion if one matches the type exactly; otherwise it picks a factory by the
 * kind of type, and Make closes that factory over the type by reflection. Codec keeps the outcome
 * in a static field, so the search runs once per type. List conversions go through Codec for their
 * elements, which is how nested lists resolve.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using zem;
using Type = System.Type;

namespace game;

/// <summary>The table of all conversions between native types and script values.</summary>
static class Conversions
{
    // Whole numbers follow the rule that Whole gives for immediate bindings.
    static readonly object[] Listed =
    [
        new Conversion<float>("float", v => (float)v._num, (v, x) => v.SetNum(x)),
        new Conversion<int>("int", v => Whole.Saturated(v._num), (v, x) => v.SetNum(x)),
        new Conversion<uint>("int", v => Whole.Unsigned(v._num), (v, x) => v.SetNum(x)),
        new Conversion<long>("int", v => Whole.Saturated(v._num), (v, x) => v.SetNum(x)),
        new Conversion<bool>("bool", v => v.bval, (v, x) => v.SetBool(x)),
        new Conversion<string?>("string", v => v._str, (v, x) => v.SetStr(x ?? "")),
        new Conversion<DynVal>("any", v => v, (v, x) => v.ValueCopyFrom(x)),
        new Conversion<Entity>("Entity", ZEM_Entity.Decode, ZEM_Entity.Encode),
        new Conversion<Vector3>("Vector3", ZEM_Vector3.Decode, ZEM_Vector3.Encode),
        new Conversion<Quaternion>("Quaternion", ZEM_Quaternion.Decode, ZEM_Quaternion.Encode),
        new Conversion<Color>("Color", ZEM_Color.Decode, ZEM_Color.Encode),
        new Conversion<ConfZEM>("ConfZEM", ReadReference, (v, x) => v.SetObj(x)),
        OfObject<RigidBody>() with { Name = "Rigidbody" },
        OfEnum<BlendMode>() with { Name = "ShapesBlendMode" },
    ];

    /// <summary>Any enumeration or class that is not listed goes by its own name.</summary>
    public static Conversion<T> For<T>() => Listed.OfType<Conversion<T>>().FirstOrDefault() ?? typeof(T) switch
    {
        { IsEnum: true } type => Make<T>(nameof(OfEnum), type),
        { IsGenericType: true } type when type.GetGenericTypeDefinition() == typeof(List<>) =>
            Make<T>(nameof(OfList), type.GenericTypeArguments[0], type),
        { IsGenericType: true } type when type.GetGenericTypeDefinition() == typeof(HList<>) =>
            Make<T>(nameof(OfList), type.GenericTypeArguments[0], type),
        { IsClass: true } type => Make<T>(nameof(OfObject), type),
        var type => throw new NotSupportedException($"Scripts have no type for {type}."),
    };

    /// <summary>Appends an array's elements, and lets the array go unless something else holds it.</summary>
    public static void ReadList<T, TList>(DynVal value, ref TList into) where TList : IList<T>
    {
        var array = (DynValList?)value._obj ?? throw new MissingObjectException("The array is null.");
        try
        {
            for (int i = 0; i < array.Count; i++)
                into.Add(Codec<T>.Require(array[i]));
        }
        finally
        {
            // Reached on failure too: Require throws at a null or destroyed element, and by then
            // the elements before it are already in the caller's list.
            array.TryDel();
        }
    }

    /// <summary>
    /// GetMethod finds the factory by name among the non-public static methods, so a factory has to
    /// stay private and without overloads. The types fill its type parameters in order: a List of
    /// int gives OfList with int, then the List type itself.
    /// </summary>
    static Conversion<T> Make<T>(string factory, params Type[] types) =>
        (Conversion<T>)typeof(Conversions).GetMethod(factory, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(types)
            .Invoke(null, null)!;

    /// <summary>
    /// BitCast needs an enumeration of four bytes and throws NotSupportedException on use for
    /// another size. Numbers without a named member pass through.
    /// </summary>
    static Conversion<T> OfEnum<T>() where T : struct, Enum =>
        new(typeof(T).Name, v => Unsafe.BitCast<int, T>(Whole.Saturated(v._num)), (v, x) => v.SetNum(Unsafe.BitCast<T, int>(x)));

    static Conversion<T?> OfObject<T>() where T : class => new(typeof(T).Name, v => (T?)v._obj, (v, x) => v.SetObj(x));

    /// <summary>
    /// The name builds on the element's: a list of int is int[], and a list of those is int[][].
    /// </summary>
    static Conversion<TList> OfList<T, TList>() where TList : IList<T>, new() =>
        new(Codec<T>.Name + "[]", ReadNewList<T, TList>, WriteList<T, TList>);

    static TList ReadNewList<T, TList>(DynVal value) where TList : IList<T>, new()
    {
        var list = new TList();
        ReadList<T, TList>(value, ref list);
        return list;
    }

    static void WriteList<T, TList>(DynVal value, TList list) where TList : IList<T>
    {
        // The script gets fresh values in a new array, so a caller may clear its list straight
        // after, as RangeSearchNode does.
        var array = DynValList.New();
        for (int i = 0; i < list.Count; i++)
            array.Add(Codec<T>.ToDynVal(list[i]));
        value.SetObj(array);
    }

    /// <summary>
    /// Unlike a class from OfObject, null throws on a plain Read already, without waiting for
    /// Require.
    /// </summary>
    static ConfZEM ReadReference(DynVal value) =>
        (ConfZEM)(value._obj ?? throw new MissingObjectException("The ConfZEM is null."));
}
