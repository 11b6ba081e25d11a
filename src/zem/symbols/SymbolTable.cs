/*
 * Holds the built-in types, the tables of operators and conversions between them, and the code
 * that defines them in a global scope. Table builds each square table from a list of exceptions to
 * a default value. Static fields are initialised in source order, so the types must come before
 * indexToType, and that before the tables, which take their size from it. CreateBuiltins fills a
 * new scope and InitBuiltins a given one, both with the same shared type symbols.
 */
namespace zem;

/// <summary>What the language knows without any binding: its types, their rules and five functions.</summary>
public static class SymbolTable
{
    /// <summary>
    /// The number of each type matches its position in indexToType and selects its row and column
    /// in the tables; a new type needs both to agree.
    /// </summary>
    public static readonly BuiltInTypeSymbol _null = new("null", 0);
    public static readonly BuiltInTypeSymbol _boolean = new("bool", 1);
    public static readonly BuiltInTypeSymbol _string = new("string", 2);
    public static readonly BuiltInTypeSymbol _int = new("int", 3);
    public static readonly BuiltInTypeSymbol _float = new("float", 4);
    public static readonly BuiltInTypeSymbol _void = new("void", 5);
    public static readonly BuiltInTypeSymbol _enum = new("enum", 6);
    public static readonly BuiltInTypeSymbol _any = new("any", 7);

    /// <summary>
    /// The first entry is null, not _null, so InitBuiltins defines no type called null, although
    /// the tables still have a row and a column for it.
    /// </summary>
    public static readonly Type?[] indexToType = [null, _boolean, _string, _int, _float, _void, _enum, _any];

    // The operator tables are indexed [left, right] and hold void where the operator does not apply.
    public static readonly Type?[,] arithmeticResultType = Table(
        _void,
        (_string, [_string], _string),
        (_int, [_int], _int),
        (_int, [_float], _float),
        (_float, [_int, _float], _float));

    /// <summary>
    /// Ints and floats mix freely, so [int, float] is bool, while a string can be ordered only
    /// against a string.
    /// </summary>
    public static readonly Type?[,] relationalResultType = Table(
        _void,
        (_string, [_string], _boolean),
        (_int, [_int, _float], _boolean),
        (_float, [_int, _float], _boolean));

    /// <summary>
    /// Booleans and null can be tested for equality though not ordered: [bool, bool] is bool here
    /// and void in the relational table.
    /// </summary>
    public static readonly Type?[,] equalityResultType = Table(
        _void,
        (_null, [_null], _boolean),
        (_boolean, [_boolean], _boolean),
        (_string, [_string], _boolean),
        (_int, [_int, _float], _boolean),
        (_float, [_int, _float], _boolean),
        (_any, [_null], _boolean));

    // The conversion tables are indexed [from, to] and hold the target where the conversion is allowed.
    public static readonly Type?[,] promoteFromTo = Table(null, (_int, [_float], null));

    /// <summary>
    /// A null cell means that the cast is refused: [float, enum] holds enum, but [string, int]
    /// stays null.
    /// </summary>
    public static readonly Type?[,] castFromTo = Table(
        null,
        (_null, [_any], null),
        (_boolean, [_string, _int, _float, _any], null),
        (_string, [_string, _any], null),
        (_int, [_boolean, _string, _int, _float, _any], null),
        (_float, [_boolean, _string, _int, _float, _enum, _any], null),
        (_enum, [_string, _int, _float, _any], null),
        (_any, [_boolean, _string, _int, _any], null));

    public static GlobalScope CreateBuiltins()
    {
        var globals = new GlobalScope();
        InitBuiltins(globals);
        return globals;
    }

    /// <summary>
    /// Runs once for a scope, as a second run would throw on the first name already defined. The
    /// types go in first so that globals.type finds them and can bind its cached references
    /// directly to the symbols.
    /// </summary>
    public static void InitBuiltins(GlobalScope globals)
    {
        foreach (var type in indexToType.OfType<Symbol>())
            globals.define(type);
        globals.define(new GenericArrayTypeSymbol(globals));

        var nothing = globals.type("void");
        globals.define(new FuncBindSymbol("suspend", nothing, () => new suspend()));
        globals.define(new FuncBindSymbol("yield", nothing, () => new @yield()));
        globals.define(new FuncBindSymbol("nop", nothing, () => new nop()));
        globals.define(new FuncBindSymbol("fail", nothing, () => new fail()));

        var checkSymbol = new FuncBindSymbol("check", nothing, () => new check());
        checkSymbol.define(new FuncArgSymbol("cond", globals.type("bool")));
        globals.define(checkSymbol);
    }

    /// <summary>
    /// True for a class and itself as well; false when either side is null or not a class.
    /// </summary>
    public static bool IsChildClass(Type? t, Type? pt) =>
        t is ClassSymbol child && pt is ClassSymbol parent && child.IsSubclassOf(parent);

    /// <summary>Fills the listed cells with their result, or without one with the type of their column.</summary>
    static Type?[,] Table(Type? elsewhere, params (BuiltInTypeSymbol, BuiltInTypeSymbol[], Type?)[] cells)
    {
        int size = indexToType.Length;
        var table = new Type?[size, size];
        // A single counter covers rows and columns: with eight types, cell 28 is row 3, column 4,
        // which is [int, float].
        for (int cell = 0; cell < table.Length; cell++)
            table[cell / size, cell % size] = elsewhere;

        foreach (var (row, columns, result) in cells)
        {
            foreach (var column in columns)
                table[row.type_index, column.type_index] = result ?? column;
        }
        return table;
    }
}
