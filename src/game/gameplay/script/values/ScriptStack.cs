using zem;

namespace game;

/// <summary>The value stack as native code sees it. Arguments come off last first, before any result goes on.</summary>
public static class ScriptStack
{
    /// <summary>How many arguments the call in progress passed.</summary>
    public static int ArgumentCount => Interpreter.instance.GetFuncArgsInfo().CountArgs();

    /// <summary>Whether the call passed an optional argument; the function's first optional one is 0.</summary>
    public static bool IsGiven(int optional) => !Interpreter.instance.GetFuncArgsInfo().IsDefaultArgUsed(optional);

    public static T Pop<T>() => Codec<T>.Read(Interpreter.instance.PopValue());

    public static T PopOptional<T>(int optional, T fallback) => IsGiven(optional) ? Pop<T>() : fallback;

    /// <summary>Pops an object that must be neither null nor destroyed.</summary>
    public static T PopRequired<T>() where T : class => Codec<T>.Require(Interpreter.instance.PopValue());

    /// <summary>Pops an entity that must be alive.</summary>
    public static Entity PopLiveEntity() =>
        Pop<Entity>() is var entity && entity.IsAlive ? entity : throw NotAlive(entity);

    /// <summary>Pops an array into a list of the caller's, in place of what that held.</summary>
    public static void PopList<T>(List<T> into)
    {
        into.Clear();
        Conversions.ReadList<T, List<T>>(Interpreter.instance.PopValue(), ref into);
    }

    /// <inheritdoc cref="PopList{T}(List{T})"/>
    public static void PopList<T>(ref HList<T> into)
    {
        into.Clear();
        Conversions.ReadList<T, HList<T>>(Interpreter.instance.PopValue(), ref into);
    }

    /// <summary>Pushes a result; a list becomes an array of the script's own.</summary>
    public static void Push<T>(T result) => Interpreter.instance.PushValue(Codec<T>.ToDynVal(result));

    /// <summary>Pushes two results, given in their declared order.</summary>
    public static void Push<T1, T2>(T1 first, T2 second)
    {
        Push(second);
        Push(first);
    }

    static DeadEntityException NotAlive(Entity entity) => new($"{entity} is not alive.");
}
