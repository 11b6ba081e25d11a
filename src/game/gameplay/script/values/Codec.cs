using zem;

namespace game;

/// <summary>How one native type is named in scripts, and how it travels in a script value.</summary>
/// <param name="Read">Looks at the slots that the type uses, whatever the value's kind.</param>
/// <param name="Write">Fills a fresh value.</param>
public sealed record Conversion<T>(string Name, Func<DynVal, T> Read, Action<DynVal, T> Write);

/// <summary>The conversion of a native type, looked up once.</summary>
public static class Codec<T>
{
    static readonly Conversion<T> conversion = Conversions.For<T>();

    public static string Name => conversion.Name;

    /// <summary>A class reads as null from a value without an object; another class's object is a cast error.</summary>
    public static T Read(DynVal value) => conversion.Read(value);

    /// <summary>Reads the owner of a field or method, which must be there.</summary>
    public static T Require(DynVal value)
    {
        var owner = Read(value);
        if (typeof(T).IsValueType || (owner != null && (owner is not Destroyable part || part.IsAlive())))
            return owner;
        throw new MissingObjectException($"The {Name} is {(owner == null ? "null" : "destroyed")}.");
    }

    public static void Write(DynVal value, T native) => conversion.Write(value, native);

    public static DynVal ToDynVal(T native)
    {
        var value = DynVal.New();
        Write(value, native);
        return value;
    }
}
