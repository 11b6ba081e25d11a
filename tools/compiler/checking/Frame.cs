namespace Compiler;

/// <summary>The variables of the function being checked, block by block, and those that it captures.</summary>
sealed class Frame
{
    readonly List<Dictionary<string, Variable>> blocks = [[]];
    readonly HashSet<Variable> listed = [];
    readonly Frame? outer;
    readonly Dictionary<string, int> timesDeclared;
    readonly NameHashes slots;
    readonly string slotPrefix;

    /// <summary>The frame of a named function.</summary>
    public Frame(Function function, Diagnostics errors) : this("", new NameHashes(errors)) => Function = function;

    /// <summary>The frame of code that runs in another's memory: an initialiser or a default value.</summary>
    public Frame(string slotPrefix, NameHashes slots) =>
        (this.slotPrefix, this.slots, timesDeclared) = (slotPrefix, slots, []);

    /// <summary>The frame of a lambda.</summary>
    public Frame(Function lambda, Frame outer)
    {
        (Function, this.outer) = (lambda, outer);
        (slotPrefix, slots, timesDeclared) = (outer.slotPrefix, outer.slots, outer.timesDeclared);
    }

    public Function? Function { get; }

    public LoopExits? Loop { get; set; }

    /// <summary>The word of the defer or eval block around here, which no jump may leave.</summary>
    public string? Fence { get; set; }

    public bool HasDefer { get; set; }

    public IEnumerable<string> Names => blocks.SelectMany(block => block.Keys).Concat(outer?.Names ?? []);

    public void Enter() => blocks.Add([]);

    public void Leave() => blocks.RemoveAt(blocks.Count - 1);

    public Variable? Own(string name) => blocks.Select(b => b.GetValueOrDefault(name)).LastOrDefault(v => v != null);

    public Variable Declare(string name, ScriptType type, Location at) => blocks[^1][name] = Allocate(name, type, at);

    public Variable Temporary(ScriptType type, Location at) => Allocate("$", type, at);

    /// <summary>Finds a variable; one of an enclosing function is captured by value on the way.</summary>
    public Variable? Find(string name)
    {
        if (Own(name) is { } own)
            return own;
        var variable = outer?.Find(name);
        if (variable is { Known: null } && !Function!.Captures.Exists(capture => capture.Variable == variable))
        {
            Function.Captures.Add((variable, false));
            variable.Share();
        }
        return variable;
    }

    /// <summary>Captures a variable that the lambda's use list names; false if it is there twice.</summary>
    public bool Use(Variable variable, bool byRef)
    {
        Function!.Captures.Add((variable, byRef));
        variable.Share();
        return listed.Add(variable);
    }

    /// <summary>Whether this is a copy that the author never asked for, so that changing it would surprise.</summary>
    public bool IsSilentCopy(Variable variable) =>
        !variable.IsGlobal && !listed.Contains(variable)
        && Function != null && Function.Captures.Exists(capture => capture.Variable == variable);

    // Blocks that run side by side share the function's memory, so each declaration gets a slot of its own.
    Variable Allocate(string name, ScriptType type, Location at)
    {
        var times = timesDeclared[name] = timesDeclared.GetValueOrDefault(name) + 1;
        var slot = slotPrefix + (times == 1 ? name : $"{name}#{times}");
        slots.Add(slot, at);
        return new Variable(name, slot, type, isGlobal: false);
    }
}
