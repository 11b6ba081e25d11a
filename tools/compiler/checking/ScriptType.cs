namespace Compiler;

/// <summary>The static type of a value.</summary>
/// <param name="id">Tells it from every other type, also one of the same name in another module.</param>
class ScriptType(string name, string id) : Named(name)
{
    public static readonly ScriptType Void = new("void");
    public static readonly ScriptType Bool = new("bool");
    public static readonly ScriptType Int = new("int");
    public static readonly ScriptType Float = new("float");
    public static readonly ScriptType String = new("string");
    public static readonly ScriptType Any = new("any");
    public static readonly ScriptType Null = new("null");

    /// <summary>The type of what was reported as wrong; it fits anywhere, so one mistake is one error.</summary>
    public static readonly ScriptType Unknown = new("?");

    ScriptType(string name) : this(name, name)
    {
    }

    public string Id => id;

    /// <summary>The name whose hash the run time knows this type by.</summary>
    public virtual string RuntimeName => id;

    public bool IsNumber => this == Int || this == Float;

    public bool CanBeNull => this is ClassType { IsValue: false } or FunctionType || this == Any;

    /// <summary>Whether a value of the other type may stand here without a cast.</summary>
    public bool Accepts(ScriptType other) =>
        Id == other.Id || this == Unknown || other == Unknown || this == Any
        || (this == Float && other == Int)
        || (CanBeNull && other == Null)
        || (other is ClassType { Parent: { } parent } && Accepts(parent));
}

sealed class EnumType(string name, string id) : ScriptType(name, id)
{
    public OrderedDictionary<string, int> Items { get; } = [];
}

class ClassType(string name, string id, bool isNative) : ScriptType(name, id)
{
    public bool IsNative => isNative;

    public ClassType? Parent { get; set; }

    /// <summary>Its own fields, methods and operators.</summary>
    public List<Named> OwnMembers { get; } = [];

    public IEnumerable<Named> Members => Parent?.Members.Concat(OwnMembers) ?? OwnMembers;

    /// <summary>Classes with arithmetic live in the value's number slots: they are copied, and never null.</summary>
    public bool IsValue => Member("+") != null;

    public Named? Member(string memberName) => Members.FirstOrDefault(member => member.Name == memberName);
}

sealed class ArrayType(ScriptType element) : ClassType(element.Name + "[]", element.Id + "[]", isNative: true)
{
    public ScriptType Element => element;

    public override string RuntimeName => "[]";
}

sealed class FunctionType(IReadOnlyList<ScriptType> results, IReadOnlyList<Parameter> parameters)
    : ScriptType(Spell(results, parameters, type => type.Name), Spell(results, parameters, type => type.Id))
{
    public IReadOnlyList<ScriptType> Results => results;

    public IReadOnlyList<Parameter> Parameters => parameters;

    static string Spell(IEnumerable<ScriptType> results, IEnumerable<Parameter> parameters, Func<ScriptType, string> of)
    {
        var inputs = parameters.Select(parameter => (parameter.ByRef ? "ref " : "") + of(parameter.Type));
        return $"{string.Join(",", results.DefaultIfEmpty(Void).Select(of))}^({string.Join(",", inputs)})";
    }
}
