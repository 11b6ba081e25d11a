/*
 * Reads the top level of a module and the types used throughout the parser. Module hands each
 * declaration to Recovering, so a mistake in one is reported and the next is still read.
 * Declaration picks the kind from the first tokens and files the result in the matching list.
 * Where no keyword decides, AtFunction looks ahead without consuming anything.
 */
namespace Compiler;

sealed partial class Parser
{
    public ModuleSyntax Module(string name)
    {
        var module = new ModuleSyntax(name, Current.At with { Line = 1, Column = 1 });
        while (!AtEnd)
            Recovering(() => Declaration(module));
        return module;
    }

    /// <summary>Reads the type text of a native symbol, such as "Entity,int"; null if it is malformed.</summary>
    public static List<TypeSyntax>? TypeText(string text)
    {
        // These diagnostics are dropped. When parsing throws, Recovering catches it and types
        // stays null.
        var errors = new Diagnostics();
        var parser = new Parser(Lexer.Scan("", text, errors), errors);
        List<TypeSyntax>? types = null;
        parser.Recovering(() => types = parser.Separated(parser.Type));
        return types;
    }

    void Declaration(ModuleSyntax module)
    {
        // Functions are tested before variables, because "int Main(" also begins with a type and a
        // name.
        if (Take("import"))
            module.Imports.Add(Import());
        else if (Take("enum"))
            module.Enums.Add(Enum());
        else if (Take("class"))
            module.Classes.Add(Class());
        else if (AtFunction())
            module.Functions.Add(Function());
        else if (AtVariables)
            module.Globals.Add(Ended(Variables()));
        else
            throw Expected("an import, a class, an enum, a variable or a function such as 'void Main() { }'");
    }

    Token Import() =>
        Current.Kind == TokenKind.String ? Ended(Next()) : throw Expected("a module in quotes, like \"units/common\"");

    EnumSyntax Enum() => new(Name("the name of the enum"), Enclosed("{", "}", EnumItem));

    (Token, int?) EnumItem()
    {
        var name = Name("the name of an item");
        if (!Take("="))
            return (name, null);
        var sign = Take("-") ? -1 : 1;
        // The limit of 2147483647 keeps the cast below from overflowing, and holds for hex numbers
        // too. The sign is applied afterwards, so the lowest value is -2147483647.
        if (Current is not { Kind: TokenKind.Integer, Number: <= int.MaxValue })
            throw Expected("a whole number of at most 31 bits");
        return (name, sign * (int)Next().Number);
    }

    ClassSyntax Class()
    {
        var declared = new ClassSyntax(Name("the name of the class"), Take(":") ? Type() : null, []);
        // Each field recovers on its own, so a bad one does not lose the class.
        Braced(() => declared.Fields.Add(Field()));
        return declared;
    }

    SlotSyntax Field()
    {
        if (AtFunction())
            throw new SyntaxError(Current.At, "a class holds only fields; write a function that takes the object");
        return Ended(Slot(byRef: false));
    }

    SlotSyntax Slot(bool byRef) => new(Type(), Name("a name after the type"), byRef, Take("=") ? Expression() : null);

    /// <summary>
    /// For "int,float Pair(" the types end at offsets 1 and 3, a name stands at 3 and a parenthesis
    /// at 4, so it is a function. "int a = f(x)" fails because "=" follows the name.
    /// </summary>
    bool AtFunction()
    {
        var end = SkipType(0);
        while (end > 0 && Peek(end).Is(","))
            end = SkipType(end + 1);
        return end > 0 && Peek(end).Kind == TokenKind.Name && Peek(end + 1).Is("(");
    }

    FunctionSyntax Function()
    {
        var results = Separated(Type);
        // Next takes the name unchecked, as AtFunction has already seen it.
        return new FunctionSyntax(Next(), results, Parameters(), Block());
    }

    List<SlotSyntax> Parameters() => Enclosed("(", ")", () => Slot(Take("ref")));

    TypeSyntax Type() => Nested(() =>
    {
        TypeSyntax type = new NamedTypeSyntax(Name("a type"));
        while (Current.Is("[") || Current.Is("^"))
        {
            // Each suffix wraps the type once more, so it counts towards the nesting limit
            // although the loop does not recurse. int^(float)[] is an array of functions.
            Deepen();
            type = Take("^") ? new FunctionTypeSyntax(type, Enclosed("(", ")", ParameterType)) : ArrayOf(type);
        }
        return type;
    });

    ArrayTypeSyntax ArrayOf(TypeSyntax element)
    {
        Expect("[");
        return Take("]") ? new ArrayTypeSyntax(element) : throw Expected("']' (arrays have no fixed size)");
    }

    (TypeSyntax, bool) ParameterType()
    {
        var byRef = Take("ref");
        return (Type(), byRef);
    }
}
