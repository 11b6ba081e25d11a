/*
 * Checks a whole module, in phases that let declarations refer to one another regardless of their
 * order in the text. Check first declares enums and classes, then links parents, fields and
 * function signatures, and only then looks at initialisers, defaults and bodies. The names go into
 * the module's members, while functions are filled in later by CheckBody, which also serves
 * lambdas.
 */
namespace Compiler;

sealed partial class Checker
{
    // What the argument bits of a call record have room for.
    const int MostParameters = 63;
    const int MostOptionalParameters = 26;

    /// <summary>
    /// Numbers the frames in which defaults are checked, so that each gets its own name.
    /// </summary>
    int defaults;
    /// <summary>
    /// True while a field's default is being checked; CheckNew then refuses script classes.
    /// </summary>
    bool inFieldDefault;

    public void Check(ModuleSyntax syntax)
    {
        syntax.Enums.ForEach(DeclareEnum);
        var classes = syntax.Classes.ConvertAll(DeclareClass).Zip(syntax.Classes).ToList();
        classes.ForEach(pair => Inherit(pair.First, pair.Second));
        // Ancestors come first, so a clash with an inherited field is seen. DeclareFields is lazy
        // and adds fields as it runs: ToList makes it run here, and once.
        var fields = classes.OrderBy(pair => Generation(pair.First))
            .SelectMany(pair => DeclareFields(pair.First, pair.Second)).ToList();
        var functions = syntax.Functions.ConvertAll(DeclareFunction).Zip(syntax.Functions).ToList();

        // This also declares the globals, so it must come before the bodies that use them.
        // Functions are already declared, so an initialiser can call them.
        module.Initialisers.AddRange(syntax.Globals.Select(global => CheckVariables(global, DeclareGlobal)));
        fields.ForEach(pair => CheckFieldDefault(pair.Field, pair.Syntax));
        functions.ForEach(pair => CheckBody(pair.Second, new Frame(pair.First, errors)));

        CheckInitialisersFinish(syntax.Globals.Zip(module.Initialisers));
        functions.ForEach(pair => CheckDefaultsEnd(pair.First));
    }

    /// <summary>How many classes stand above this one.</summary>
    public static int Generation(ClassType type) => type.Parent is { } parent ? Generation(parent) + 1 : 0;

    /// <summary>
    /// Returns the member even after a clash, so its contents still get checked, but the name keeps
    /// leading to the first declaration.
    /// </summary>
    T Declare<T>(Token name, T member) where T : Named
    {
        if (natives.Find(name.Text) != null)
            errors.Report(name.At, $"{name} is the name of a built-in; choose another");
        else if (!module.Members.TryAdd(name.Text, member))
            errors.Report(name.At, $"{name} is declared twice in this module; rename one");
        else if (member is Function)
            functionNames.Add(name.Text, name.At);
        else
            linker.SharedNames.Add(module.Qualify(name.Text), name.At);
        return member;
    }

    /// <summary>
    /// Has the shape that CheckVariables expects of its declare argument.
    /// </summary>
    Variable DeclareGlobal(Token name, ScriptType type) =>
        Declare(name, new Variable(name.Text, module.Qualify(name.Text), type, isGlobal: true));

    void DeclareEnum(EnumSyntax syntax)
    {
        var type = Declare(syntax.Name, new EnumType(syntax.Name.Text, module.Qualify(syntax.Name.Text)));
        var next = 0;
        foreach (var (name, value) in syntax.Items)
        {
            // An item without a value follows the one before it: A, B = 5, C gives 0, 5 and 6. A
            // repeated name still uses up its number.
            next = value ?? next;
            if (!type.Items.TryAdd(name.Text, next++))
                errors.Report(name.At, $"{type} has two items named {name}; rename one");
        }
    }

    ClassType DeclareClass(ClassSyntax syntax) =>
        Declare(syntax.Name, new ClassType(syntax.Name.Text, module.Qualify(syntax.Name.Text), isNative: false));

    void Inherit(ClassType type, ClassSyntax syntax)
    {
        // An unknown parent ends the matter without a further error here.
        if (syntax.Parent == null || TypeOf(syntax.Parent) is var parent && parent == ScriptType.Unknown)
            return;
        // Accepts is true for the class itself and its descendants. If A extends B and B extends
        // A, A is linked first; B then accepts A and is refused. Without this, Generation would
        // never return.
        if (parent is not ClassType { IsNative: false } scriptClass)
            errors.Report(syntax.Parent.At, $"a class can only extend a class written in a script, not {parent}");
        else if (type.Accepts(scriptClass))
            errors.Report(syntax.Parent.At, $"{type} cannot extend {parent}: it would be its own ancestor");
        else
            type.Parent = scriptClass;
    }

    IEnumerable<(Field Field, SlotSyntax Syntax)> DeclareFields(ClassType type, ClassSyntax syntax)
    {
        // Inherited names are added before the class's own, so the two are checked together. They
        // are reported at the class name.
        var hashes = new NameHashes(errors);
        foreach (var inherited in type.Members)
            hashes.Add(inherited.Name, syntax.Name.At);
        foreach (var slot in syntax.Fields)
        {
            if (type.Member(slot.Name.Text) is Field existing)
                errors.Report(slot.Name.At, $"{existing.Owner} already has a field {slot.Name}; choose another name");
            hashes.Add(slot.Name.Text, slot.Name.At);
            var field = new Field(slot.Name.Text, ValueTypeOf(slot.Type), type, isWritable: true);
            // Added before the next slot is read, so that a repeated field name is found by
            // Member.
            type.OwnMembers.Add(field);
            yield return (field, slot);
        }
    }

    void CheckFieldDefault(Field field, SlotSyntax syntax)
    {
        inFieldDefault = true;
        // Without a default the field has null here, except an array, which gets an empty one.
        field.Default = CheckDefault(syntax, field.Type) ?? (field.Type is ArrayType ? Zero(field.Type) : null);
        inFieldDefault = false;
    }

    // A default is worked out wherever it is needed, so it sees only the names of the module.
    Expression? CheckDefault(SlotSyntax slot, ScriptType type) => slot.Default == null
        ? null
        : Within(new Frame(module.Qualify($"${++defaults}."), linker.SharedNames), () => Expect(slot.Default, type));

    Function DeclareFunction(FunctionSyntax syntax) =>
        Declare(syntax.Name, new Function(syntax.Name.Text, SignatureOf(syntax), module));

    FunctionType SignatureOf(FunctionSyntax syntax)
    {
        var slots = syntax.Parameters;
        // Skips the leading parameters without a default, then looks for another one: in (a, b =
        // 1, c) it finds c.
        if (slots.SkipWhile(slot => slot.Default == null).FirstOrDefault(slot => slot.Default == null) is { } late)
            errors.Report(late.Name.At, $"{late.Name} needs a default, or must stand before the parameters with one");
        if (slots.Count > MostParameters || slots.Count(slot => slot.Default != null) > MostOptionalParameters)
            errors.Report(syntax.Name.At, "this function has too many parameters; pass an object instead");
        // A single result may be void, which WithoutVoid drops to leave an empty list. Among
        // several results each must be a value type.
        var results = syntax.Results is [var only] ? [TypeOf(only)] : syntax.Results.ConvertAll(ValueTypeOf);
        return new FunctionType(
            Natives.WithoutVoid(results),
            slots.ConvertAll(s => new Parameter(s.Name.Text, ValueTypeOf(s.Type), s.ByRef, s.Default != null)));
    }

    Function CheckBody(FunctionSyntax syntax, Frame own) => Within(own, () =>
    {
        var function = own.Function!;
        foreach (var (slot, parameter) in syntax.Parameters.Zip(function.Type.Parameters))
        {
            // Parameters become locals before the body is checked, so a local of the same name is
            // reported as a duplicate.
            var variable = DeclareLocal(slot.Name, parameter.Type);
            if (slot.ByRef)
                variable.Share();
            function.Inputs.Add(new Input(variable, slot.ByRef, CheckDefault(slot, parameter.Type)));
        }
        function.Body.AddRange(syntax.Body.Statements.Select(Check));
        // Only a function with results must not run off its end.
        if (function.Type.Results.Count > 0 && new Steps(function.Body).Completes)
            errors.Report(syntax.Name.At, $"{syntax.Name} can reach its end without a result; add a return or fail()");
        return function;
    });
}
