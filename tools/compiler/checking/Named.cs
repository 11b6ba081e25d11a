namespace Compiler;

/// <summary>Anything that a name in a script can stand for.</summary>
abstract class Named(string name)
{
    public string Name => name;

    public override string ToString() => name;
}

/// <summary>A local, a parameter or a global.</summary>
/// <param name="slot">Its name at run time, where a function has one memory for all of its blocks.</param>
sealed class Variable(string name, string slot, ScriptType type, bool isGlobal) : Named(name)
{
    bool shared;

    public string Slot => slot;

    public ScriptType Type => type;

    public bool IsGlobal => isGlobal;

    public bool IsConstant { get; set; }

    /// <summary>The value of a constant that is known while compiling, and is written in its place.</summary>
    public Constant? Known { get; set; }

    /// <summary>
    /// Whether anything but its own function's memory holds it: a global, a ref parameter, or a variable passed by ref
    /// or captured by a lambda. Only such a variable can change while its function is not running.
    /// </summary>
    public bool IsShared => isGlobal || shared;

    public void Share() => shared = true;
}

sealed class Field(string name, ScriptType type, ClassType owner, bool isWritable) : Named(name)
{
    public ScriptType Type => type;

    public ClassType Owner => owner;

    public bool IsWritable => isWritable;

    /// <summary>What a new object holds here, where that is not the run time's zero.</summary>
    public Expression? Default { get; set; }
}

sealed record Parameter(string Name, ScriptType Type, bool ByRef, bool IsOptional = false)
{
    public override string ToString() => $"{(ByRef ? "ref " : "")}{Type} {Name}{(IsOptional ? "?" : "")}";
}

/// <summary>A parameter as the body of a script function sees it.</summary>
sealed record Input(Variable Variable, bool ByRef, Expression? Default);

/// <summary>A function, a method or a lambda. Native ones belong to no module.</summary>
sealed class Function(string name, FunctionType type, Module? module) : Named(name)
{
    public FunctionType Type => type;

    public Module? Module => module;

    public List<Input> Inputs { get; } = [];

    public List<(Variable Variable, bool ByRef)> Captures { get; } = [];

    public List<Statement> Body { get; } = [];

    /// <summary>For a native one: whether it may keep a script waiting past the tick in which it is called.</summary>
    public bool CanWait { get; init; }

    public string Signature => $"{Name}({string.Join(", ", type.Parameters)})";
}

/// <summary>A checked file: what it declares and what runs when it is loaded.</summary>
sealed class Module(string name) : Named(name)
{
    public List<Module> Imports { get; } = [];

    public OrderedDictionary<string, Named> Members { get; } = [];

    public List<Statement> Initialisers { get; } = [];

    /// <summary>The run time has one scope for all modules, so it knows a member by this name.</summary>
    public string Qualify(string member) => $"{Name}.{member}";
}
