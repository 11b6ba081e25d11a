namespace zem;

/// <summary>Pushes an empty array.</summary>
public sealed class Array_NewNode : InstantNode
{
    public override void init() => Interpreter.instance.PushValue(DynVal.NewObj(DynValList.New()));
}

/// <summary>Appends a copy of the top value to the array below it.</summary>
public sealed class Array_AddNode : InstantNode
{
    /// <summary>Leaves the array on the stack, for the next item of a literal.</summary>
    public bool push_arr;

    public override void init()
    {
        var interpreter = Interpreter.instance;
        var item = interpreter.PopValue().ValueClone();
        var list = (push_arr ? interpreter.PeekValue() : interpreter.PopValue()).AsList();
        list.Add(item);
        list.TryDel();
    }
}

/// <summary>Replaces an array and an index by the element's own value object.</summary>
public sealed class Array_AtNode : InstantNode
{
    public override void init()
    {
        var interpreter = Interpreter.instance;
        int index = Whole.Saturated(interpreter.PopValue().num);
        var list = interpreter.PopValue().AsList();
        interpreter.PushValue(list[index]);
        list.TryDel();
    }
}

/// <summary>Takes a value, an array and an index, and makes a copy of the value that element.</summary>
public sealed class Array_SetAtNode : InstantNode
{
    public override void init()
    {
        var interpreter = Interpreter.instance;
        int index = Whole.Saturated(interpreter.PopValue().num);
        var list = interpreter.PopValue().AsList();
        list[index] = interpreter.PopValue().ValueClone();
        list.TryDel();
    }
}

/// <summary>Takes an array and an index, and removes that element.</summary>
public sealed class Array_RemoveAtNode : InstantNode
{
    public override void init()
    {
        var interpreter = Interpreter.instance;
        int index = Whole.Saturated(interpreter.PopValue().num);
        var list = interpreter.PopValue().AsList();
        list.RemoveAt(index);
        list.TryDel();
    }
}

/// <summary>Gets at the list inside an array value.</summary>
file static class ArrayValue
{
    public static DynValList AsList(this DynVal value) =>
        value.obj as DynValList
        ?? throw new UserError("Not a DynValList: " + (value.obj?.GetType().Name ?? value.ToString()));
}
