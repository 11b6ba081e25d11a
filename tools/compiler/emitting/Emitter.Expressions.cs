using System.Diagnostics;
using zem;

namespace Compiler;

static partial class Emitter
{
    const int FirstDefaultBit = 6;

    static AST_Base Emit(Expression expression) => expression switch
    {
        Constant constant => Literal(constant.Value),
        VariableAccess { Variable: var variable } =>
            Access(variable.IsGlobal ? EnumCall.GVAR : EnumCall.VAR, variable.Slot),
        FieldAccess field => Member(EnumCall.MVAR, field),
        FieldReference reference => Member(EnumCall.MVARREF, reference.Access),
        ItemAccess item => Item(EnumCall.ARR_IDX, item),
        Call call => Emit(call),
        ValueCall call => Emit(call),
        FunctionValue value => Access(EnumCall.FUNC2VAR, value.Function),
        Lambda lambda => Emit(lambda),
        Unary unary => With(new AST_UnaryOpExp { type = unary.Operator }, [Emit(unary.Operand)]),
        Binary binary => Emit(binary),
        Conversion cast => Emit(cast),
        Retyped retyped => Emit(retyped.Operand),
        Choice choice => Emit(choice),
        NewObject creation => Emit(creation),
        NewArray array => Emit(array),
        Outcome outcome => Node(EnumBlock.EVAL, [Emit(outcome.Body)]),
        _ => throw new UnreachableException(),
    };

    static AST_Literal Literal(object? value) => value switch
    {
        double number => new() { type = EnumLiteral.NUM, nval = number },
        bool truth => new() { type = EnumLiteral.BOOL, nval = truth ? 1 : 0 },
        string text => new() { type = EnumLiteral.STR, sval = text },
        _ => new() { type = EnumLiteral.NIL },
    };

    static AST_Interim InOrder(params AST_Base[] records) => With(new AST_Interim(), records);

    static AST_Call Access(EnumCall kind, string name, ScriptType? owner = null) =>
        new() { type = kind, nname1 = Id(name), name = name, scope_ntype = owner == null ? 0 : Id(owner) };

    static AST_Call Access(EnumCall kind, Function function)
    {
        var record = Access(kind, function.Name);
        record.nname2 = function.Module == null ? 0 : Id(function.Module.Name);
        return record;
    }

    static AST_Interim Member(EnumCall kind, FieldAccess access) =>
        InOrder(Emit(access.Owner), Access(kind, access.Field.Name, access.Field.Owner));

    static AST_Interim Item(EnumCall kind, ItemAccess access) =>
        InOrder([.. Operands(new(access.Array), new(access.Index)), Access(kind, "", access.Array.Type)]);

    // An and or an or takes its left operand before it works out the right one.
    static AST_BinaryOpExp Emit(Binary binary) => With(
        new AST_BinaryOpExp { type = binary.Operator },
        binary.Operator is EnumBinaryOp.AND or EnumBinaryOp.OR
            ? [Emit(binary.Left), Emit(binary.Right)]
            : Operands(new(binary.Left), new(binary.Right)));

    static AST_Base Emit(Call call)
    {
        if (call.Receiver is not { } receiver)
            return Passing(Access(EnumCall.FUNC, call.Function), call, Arguments(call));
        var operands = Arguments(call, receiver);
        var record = Access(EnumCall.MFUNC, call.Function.Name, receiver.Type);
        return InOrder(operands[0], Passing(record, call, operands[1..]));
    }

    // The function value is taken before the arguments are worked out.
    static AST_Base Emit(ValueCall call) => call.Callee is VariableAccess { Variable: { IsGlobal: false } local }
        ? Passing(Access(EnumCall.FUNC_PTR, local.Slot), call, Arguments(call))
        : InOrder(Emit(call.Callee), Passing(Access(EnumCall.FUNC_PTR_POP, ""), call, Arguments(call)));

    static AST_Call Passing(AST_Call record, Invocation call, IEnumerable<AST_Base> arguments)
    {
        With(record, arguments);
        record.line_num = (uint)call.At.Line;
        record.cargs_bits = (uint)record.children.Count;
        var required = call.Signature.Parameters.Count(parameter => !parameter.IsOptional);
        for (var i = required; i < call.Arguments.Count; i++)
        {
            if (call.Arguments[i] == null)
                record.cargs_bits |= 1u << (FirstDefaultBit + i - required);
        }
        return record;
    }

    static AST_LambdaDecl Emit(Lambda lambda)
    {
        var record = Declare(lambda.Function, new AST_LambdaDecl());
        foreach (var (variable, byRef) in lambda.Function.Captures)
            record.useparams.Add(new AST_UseParam { nname = Id(variable, byRef), name = variable.Name });
        return record;
    }

    static AST_TypeCast Emit(Conversion cast) =>
        With(new AST_TypeCast { ntype = Id(cast.Type), type = cast.Type.Name }, [Emit(cast.Operand)]);

    static AST_Block Emit(Choice choice) =>
        Node(EnumBlock.IF, [OneNode(choice.Condition), OneNode(choice.Then), OneNode(choice.Else)]);

    static AST_Base Emit(NewObject creation)
    {
        var type = creation.Class;
        var fields = type.Members.OfType<Field>()
            .Where(field => field.Default != null && creation.Fields.All(given => given.Field != field))
            .Select(field => (Field: field, Value: field.Default!))
            .Concat(creation.Fields)
            .ToList();
        if (fields.Count == 0)
            return new AST_New { ntype = Id(type), type = type.RuntimeName };
        return With(new AST_JsonObj { ntype = Id(type) }, fields.Select(pair => With(
            new AST_JsonPair { nname = Id(pair.Field.Name), name = pair.Field.Name, scope_ntype = Id(type) },
            [Emit(pair.Value)])));
    }

    static AST_JsonArr Emit(NewArray array) => With(
        new AST_JsonArr { ntype = Id(array.Type) },
        array.Items.SelectMany(item => new[] { new AST_JsonArrAddItem(), Emit(item) }).Skip(1));
}
