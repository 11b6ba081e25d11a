/*
 * Checks symbols and scopes directly, without running a script: how names resolve, which
 * definitions are refused, what the built-in scope holds and how lambdas capture. Each test starts
 * from its own built-in scope, since xUnit creates the class anew for every test. Types are mostly
 * passed as scope.type(name), a reference that is looked up later, so the order in which a test
 * defines symbols and asks for them matters.
 */
using zem;
using static Zem.Tests.Trees;

namespace Zem.Tests;

public class SymbolTests
{
    readonly GlobalScope scope = SymbolTable.CreateBuiltins();

    FuncBindSymbol Function(string name, string result, params string[] argumentTypes)
    {
        var function = new FuncBindSymbol(name, scope.type(result), () => new nop());
        // The count is read before define adds the argument, which gives the names a0, a1 and so
        // on and keeps them distinct.
        foreach (string type in argumentTypes)
            function.define(new FuncArgSymbol("a" + function.args.Count, scope.type(type)));
        return function;
    }

    [Fact]
    public void A_type_may_be_named_before_it_is_defined()
    {
        // Vector3 is unknown to the scope here; the reference is resolved only when the return
        // type is asked for, after the class has been defined.
        var function = Function("Aim", "Vector3", "Vector3", "float");
        var vector = new ClassBindSymbol("Vector3", null);
        scope.define(vector);

        Assert.Same(vector, function.GetReturnType());
        Assert.Equal("Vector3^(Vector3,float)", function.GetFuncType().name.s);
        Assert.Same(vector, scope.resolve(new HashedName(1, "Vector3")));
        Assert.Same(vector, scope.resolve(Hash.CRC28("Vector3")));
    }

    [Fact]
    public void Malformed_bindings_are_refused()
    {
        var parent = new ClassBindSymbol("Parent", null);
        parent.define(Function("Debug", "void"));
        // The parent has to be in the scope before the child is built, because the child's
        // constructor resolves it by name and throws if it finds nothing.
        scope.define(parent);
        var child = new ClassBindSymbol("Child", scope.type("Parent"), null);

        // A member inherited from the parent counts as taken, even when the new one has another
        // return type.
        Fails("Debug:224684195(?): already defined symbol 'Debug'", () => child.define(Function("Debug", "int")));
        Fails("parent class not resolved for :5", () => _ = new ClassBindSymbol(5u, scope.type("Nobody"), null));
        // Each of the two operators breaks a single rule: this one returns int but has no
        // argument, the next has its argument but returns void.
        Fails("Operator overload must have exactly one argument", () => Overload(Function("+", "int")));
        Fails("Operator overload return value can't be void", () => Overload(Function("+", "void", "int")));
        Fails("Bad symbol", () => Function("F", "void").define(new VariableSymbol(null, "v", scope.type("int"))));
        Fails($"No such member: {new HashedName("v")}", () => Function("F", "void").DefineArg("v"));
        Fails("Bad type: ''", () => scope.type(""));
        Assert.Equal((true, false), (SymbolTable.IsChildClass(child, parent), SymbolTable.IsChildClass(parent, child)));

        void Overload(FuncSymbol function) => child.OverloadBinaryOperator(function);
    }

    [Fact]
    public void The_built_ins_are_seven_types_the_array_and_five_functions_with_the_typing_tables()
    {
        Assert.Equal(
            "bool,string,int,float,void,enum,any,[],suspend,yield,nop,fail,check",
            string.Join(",", scope.GetMembers().GetStringKeys()));
        Assert.Null(scope.resolve("null"));

        var (b, i, f, e) = (SymbolTable._boolean, SymbolTable._int, SymbolTable._float, SymbolTable._enum);
        var casts = SymbolTable.castFromTo;
        // The first index is the source type and the second the target. Float to enum gives enum,
        // while int to enum is null; yet ExpressionTests casts an int to Mood, so a null cell
        // alone does not mean that a script cast is refused.
        Assert.Equal([e, null, null], new[] { Cell(casts, f, e), Cell(casts, i, e), Cell(casts, SymbolTable._any, f) });
        Assert.Equal(f, Cell(SymbolTable.arithmeticResultType, i, f));
        Assert.Equal(SymbolTable._void, Cell(SymbolTable.relationalResultType, b, i));
        Assert.Equal(f, Cell(SymbolTable.promoteFromTo, i, f));

        static zem.Type? Cell(zem.Type?[,] table, BuiltInTypeSymbol row, BuiltInTypeSymbol column) =>
            table[row.type_index, column.type_index];
    }

    [Fact]
    public void A_nested_lambda_captures_through_the_lambda_around_it()
    {
        var function = new FuncSymbolAST(scope, Func("f", []));
        var variable = new VariableSymbol(null, "x", scope.type("int"));
        function.define(variable);
        LambdaSymbol outer = new(scope, new()), inner = new(scope, new());
        // Without fdecl_stack the lambda knows nothing of the functions around it, so x is not
        // found.
        Fails("Not found", () => inner.resolve("x"));

        // Listed from the outermost function to the lambda itself. Resolving x in inner also
        // records it as a captured parameter of outer, which must hold it to pass it on.
        inner.fdecl_stack = [function, outer, inner];
        Assert.Same(variable, inner.resolve("x"));
        Assert.Same(SymbolTable._int, inner.resolve("int"));
        // Single also shows that neither the failed lookup nor the built-in type int was recorded
        // as a capture.
        Assert.All([outer, inner], lambda => Assert.Equal(variable.name, Assert.Single(lambda.decl.useparams).Name()));
    }
}
