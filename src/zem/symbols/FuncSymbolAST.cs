/*
 * Represents the functions and lambdas of a module as symbols. A function resolves names like any
 * scoped symbol, while a lambda puts a capture step between its own members and its parent scope.
 * That step needs fdecl_stack to contain the lambda itself, or it throws.
 */
namespace zem;

/// <summary>A function declared by a module.</summary>
public sealed class FuncSymbolAST(Scope? enclosing_scope, AST_FuncDecl decl)
    : FuncSymbol(null, decl.Name(), new FuncType(), enclosing_scope)
{
    public readonly AST_FuncDecl decl = decl;
}

/// <summary>A lambda; resolving a variable of an enclosing function through it captures that variable.</summary>
public sealed class LambdaSymbol(Scope? enclosing_scope, AST_LambdaDecl decl)
    : FuncSymbol(null, decl.Name(), new FuncType(), enclosing_scope)
{
    public readonly AST_LambdaDecl decl = decl;

    /// <summary>The enclosing functions, outermost first, then the lambda itself.</summary>
    public List<FuncSymbol> fdecl_stack = [];

    /// <summary>
    /// A captured variable becomes a member, so the next lookup finds it at once and does not
    /// capture it again.
    /// </summary>
    public override Symbol? resolve(HashedName name) =>
        members.Find(name) ?? Capture(name) ?? GetParentScope()?.resolve(name);

    public void AddUseParam(Symbol symbol, bool is_ref)
    {
        decl.useparams.Add(AST_Util.New_UseParam((uint)symbol.name.n, symbol.name.s, is_ref));
        define(symbol);
    }

    VariableSymbol? Capture(HashedName name)
    {
        int own = fdecl_stack.IndexOf(this);
        if (own < 0)
            throw new InvalidOperationException("Not found");

        // The nearest enclosing function wins; a member that is not a variable is passed over and
        // the search goes on outwards.
        for (int owner = own - 1; owner >= 0; owner--)
        {
            if (fdecl_stack[owner].members.Find(name) is not VariableSymbol variable)
                continue;
            // With the stack [f, g, h], where g and h are lambdas and h uses x of f, owner is 0
            // and both g and h receive x.
            for (int inner = owner + 1; inner <= own; inner++)
                (fdecl_stack[inner] as LambdaSymbol)?.AddUseParam(variable, is_ref: false);
            return variable;
        }
        return null;
    }
}
