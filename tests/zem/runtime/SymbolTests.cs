using zem;
using static Zem.Tests.Trees;

namespace Zem.Tests;

public class SymbolTests
{
    readonly GlobalScope scope = SymbolTable.CreateBuiltins();

    FuncBindSymbol Function(string name, string result, params string[] argumentTypes)
    {
        var function = new FuncBindSymbol(name, scope.type(result), () => new nop());
        foreach (string type in argumentTypes)
            function.define(new FuncArgSymbol("a" + function.args.Count, scope.type(type)));
        return function;
    }

    [Fact]
    public void A_type_may_be_named_before_it_is_defined()
    {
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
        scope.define(parent);
        var child = new ClassBindSymbol("Child", scope.type("Parent"), null);

        Fails("Debug:224684195(?): already defined symbol 'Debug'", () => child.define(Function("Debug", "int")));
        Fails("parent class not resolved for :5", () => _ = new ClassBindSymbol(5u, scope.type("Nobody"), null));
        Fails("Operator overload must have exactly one argument", () => Overload(Function("+", "int")));
        Fails("Operator overload return value can't be void", () => Overload(Function("+", "void", "int")));
        Assert.Equal((true, false), (SymbolTable.IsChildClass(child, parent), SymbolTable.IsChildClass(parent, child)));

        void Overload(FuncSymbol function) => child.OverloadBinaryOperator(function);
    }

    [Fact]
    public void A_nested_lambda_captures_through_the_lambda_around_it()
    {
        var function = new FuncSymbolAST(scope, Func("f", []));
        var variable = new VariableSymbol(null, "x", scope.type("int"));
        function.define(variable);
        LambdaSymbol outer = new(scope, new()), inner = new(scope, new());
        Fails("Not found", () => inner.resolve("x"));

        inner.fdecl_stack = [function, outer, inner];
        Assert.Same(variable, inner.resolve("x"));
        Assert.Same(SymbolTable._int, inner.resolve("int"));
        Assert.All([outer, inner], lambda => Assert.Equal(variable.name, Assert.Single(lambda.decl.useparams).Name()));
    }
}
