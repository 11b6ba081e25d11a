/*
 * Holds process-wide log hooks and a throwing check, and swaps the factory that MetaHelper uses to
 * create records by class id.
 */
using System.Diagnostics.CodeAnalysis;

namespace zem;

/// <summary>The run time's switches, log hooks and checks.</summary>
public static class Util
{
    public static bool DEBUG;
    public static Action<string> Debug = text => Console.WriteLine("[DBG] " + text);
    public static Action<string> Error = text => Console.WriteLine("[ERR] " + text);

    static Func<uint, IMetaStruct?>? savedFactory;

    public static void Verify([DoesNotReturnIf(false)] bool condition, string message = "")
    {
        if (!condition)
            throw new InvalidOperationException(message);
    }

    /// <summary>
    /// The single slot keeps the replaced factory, so RestoreASTFactory must run before the next
    /// setup, which would otherwise save AST_Factory's own.
    /// </summary>
    public static void SetupASTFactory()
    {
        savedFactory = MetaHelper.CreateById;
        MetaHelper.CreateById = AST_Factory.createById;
    }

    public static void RestoreASTFactory() => MetaHelper.CreateById = savedFactory;
}
