namespace Compiler;

/// <summary>One file as it was written, its declarations sorted by kind.</summary>
sealed record ModuleSyntax(string Name, Location At)
{
    public List<Token> Imports { get; } = [];
    public List<EnumSyntax> Enums { get; } = [];
    public List<ClassSyntax> Classes { get; } = [];
    public List<VariablesSyntax> Globals { get; } = [];
    public List<FunctionSyntax> Functions { get; } = [];
}

sealed record EnumSyntax(Token Name, List<(Token Name, int? Value)> Items);

sealed record ClassSyntax(Token Name, TypeSyntax? Parent, List<SlotSyntax> Fields);

/// <summary>A named function, or a lambda, whose name is the word func.</summary>
sealed record FunctionSyntax(Token Name, List<TypeSyntax> Results, List<SlotSyntax> Parameters, BlockSyntax Body);

/// <summary>A field or a parameter.</summary>
sealed record SlotSyntax(TypeSyntax Type, Token Name, bool ByRef, ExpressionSyntax? Default);

abstract record TypeSyntax(Location At);

sealed record NamedTypeSyntax(Token Name) : TypeSyntax(Name.At);

sealed record ArrayTypeSyntax(TypeSyntax Element) : TypeSyntax(Element.At);

sealed record FunctionTypeSyntax(TypeSyntax Result, List<(TypeSyntax Type, bool ByRef)> Parameters)
    : TypeSyntax(Result.At);
