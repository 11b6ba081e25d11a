/*
 * Presents arrays to the type system as a class with Add, At, RemoveAt and Count as members. The
 * base constructor registers these with delegates to abstract methods: node factories for the
 * methods, a getter for the field. GenericArrayTypeSymbol supplies the implementations, all
 * working on a DynValList whatever the elements are. Create_New and Create_SetAt are not
 * registered as members, so they are reached only through the symbol itself.
 */
namespace zem;

/// <summary>An array class, which supplies the nodes for its operations.</summary>
public abstract class ArrayTypeSymbol : ClassSymbol
{
    public readonly TypeRef element_type;

    /// <summary>
    /// Only delegates to the abstract methods are taken here and none is called, so no override
    /// runs before the derived object is constructed.
    /// </summary>
    protected ArrayTypeSymbol(BaseScope scope, TypeRef element_type)
        : base(null, element_type.name.s + "[]", null, null)
    {
        this.element_type = element_type;
        creator = CreateArr;

        DefineMethod("Add", scope.type("void"), Create_Add, new FuncArgSymbol("o", element_type));
        DefineMethod("At", element_type, Create_At, new FuncArgSymbol("idx", scope.type("int")));
        DefineMethod("RemoveAt", scope.type("void"), Create_RemoveAt, new FuncArgSymbol("idx", scope.type("int")));
        define(new FieldSymbol("Count", scope.type("int"), Create_Count));
    }

    public abstract void CreateArr(ref DynVal value);

    public abstract void Create_Count(DynVal instance, ref DynVal result);

    public abstract BehaviorTreeNode Create_New();

    public abstract BehaviorTreeNode Create_Add();

    public abstract BehaviorTreeNode Create_At();

    public abstract BehaviorTreeNode Create_SetAt();

    public abstract BehaviorTreeNode Create_RemoveAt();

    /// <summary>
    /// The argument goes in first because FuncBindSymbol.define also extends the signature; the
    /// method is thus complete when it becomes a member.
    /// </summary>
    void DefineMethod(string name, TypeRef result, Interpreter.FuncNodeCreator node, FuncArgSymbol argument)
    {
        var method = new FuncBindSymbol(name, result, node);
        method.define(argument);
        define(method);
    }
}

/// <summary>The one array class of the run time; its elements may be anything.</summary>
public sealed class GenericArrayTypeSymbol(BaseScope scope) : ArrayTypeSymbol(scope, new TypeRef())
{
    public static readonly HashedName GENERIC_CLASS_TYPE = "[]";

    public override void CreateArr(ref DynVal value) => value.SetObj(DynValList.New());

    public override void Create_Count(DynVal instance, ref DynVal result)
    {
        // A null obj fails this test as well, and the message then ends without a type name.
        if (instance.obj is not DynValList list)
            throw new UserError("Not a DynValList: " + instance.obj?.GetType().Name);
        // The count is read before TryDel, after which the list is not touched again.
        result.SetNum(list.Count);
        list.TryDel();
    }

    public override BehaviorTreeNode Create_New() => new Array_NewNode();

    public override BehaviorTreeNode Create_Add() => new Array_AddNode();

    public override BehaviorTreeNode Create_At() => new Array_AtNode();

    public override BehaviorTreeNode Create_SetAt() => new Array_SetAtNode();

    public override BehaviorTreeNode Create_RemoveAt() => new Array_RemoveAtNode();
}
