namespace zem;

// Declarations become symbols; a function's nodes are built only when it first runs.
public sealed partial class Interpreter
{
    public override void DoVisit(AST_Module ast)
    {
        PushScope(glob_mem);
        var initialisers = new GroupNode();
        PushNode(initialisers);
        VisitChildren(ast);
        PopNode();

        var status = initialisers.run();
        if (status != ZES.SUCCESS)
            throw new InvalidOperationException("Global initialization bad status: " + status);
        PopScope();
    }

    public override void DoVisit(AST_Import ast)
    {
        foreach (uint id in ast.modules)
            LoadModule(id);
    }

    public override void DoVisit(AST_FuncDecl ast) => DefineFunction(new FuncSymbolAST(symbols, ast));

    public override void DoVisit(AST_LambdaDecl ast)
    {
        var lambda = symbols.resolve(ast.Name()) as LambdaSymbol ?? DefineFunction(new LambdaSymbol(symbols, ast));
        Attach(new PushFuncCtxNode(lambda));
    }

    public override void DoVisit(AST_ClassDecl ast)
    {
        RequireNewType(ast.Name());
        var declared = new ClassSymbolAST(ast.Name(), ast, symbols.resolve(ast.ParentName()) as ClassSymbol);
        symbols.define(declared);
        foreach (var field in ast.children.OfType<AST_VarDecl>())
            declared.define(new FieldSymbolAST(field.name, field.ntype));
    }

    public override void DoVisit(AST_EnumDecl ast)
    {
        RequireNewType(ast.Name());
        symbols.define(new EnumSymbolAST(ast.Name()));
    }

    FuncSymbol DefineFunction(FuncSymbol function)
    {
        if (symbols.resolve(function.name) is FuncSymbol)
            throw new InvalidOperationException("Function is already defined: " + function.name);
        symbols.define(function);
        return function;
    }

    void RequireNewType(HashedName name)
    {
        switch (symbols.resolve(name))
        {
            case ClassSymbol:
                throw new InvalidOperationException("Class is already defined: " + name);
            case EnumSymbol:
                throw new InvalidOperationException("Enum is already defined: " + name);
        }
    }
}
