/*
 * Turns a stored class id into a new record with default contents by matching it against the
 * STATIC_CLASS_ID constants of the record classes. These are the same constants that the records
 * return from CLASS_ID(), so an id taken from a record leads back to its class.
 */
namespace zem;

/// <summary>Makes syntax-tree records by their stored class id.</summary>
public static class AST_Factory
{
    /// <summary>
    /// An id without an arm gives null and not an exception, so the caller has to check the result.
    /// A new record class needs its own constant and an arm here. The constants must differ,
    /// because two arms with the same value do not compile; for example 59352479 gives a plain AST,
    /// with an empty child list.
    /// </summary>
    public static IMetaStruct? createById(uint id) => id switch
    {
        AST_Base.STATIC_CLASS_ID => new AST_Base(),
        AST.STATIC_CLASS_ID => new AST(),
        AST_Interim.STATIC_CLASS_ID => new AST_Interim(),
        AST_Module.STATIC_CLASS_ID => new AST_Module(),
        AST_Import.STATIC_CLASS_ID => new AST_Import(),
        AST_FuncDecl.STATIC_CLASS_ID => new AST_FuncDecl(),
        AST_LambdaDecl.STATIC_CLASS_ID => new AST_LambdaDecl(),
        AST_UseParam.STATIC_CLASS_ID => new AST_UseParam(),
        AST_ClassDecl.STATIC_CLASS_ID => new AST_ClassDecl(),
        AST_EnumDecl.STATIC_CLASS_ID => new AST_EnumDecl(),
        AST_EnumItem.STATIC_CLASS_ID => new AST_EnumItem(),
        AST_VarDecl.STATIC_CLASS_ID => new AST_VarDecl(),
        AST_Block.STATIC_CLASS_ID => new AST_Block(),
        AST_Call.STATIC_CLASS_ID => new AST_Call(),
        AST_Literal.STATIC_CLASS_ID => new AST_Literal(),
        AST_TypeCast.STATIC_CLASS_ID => new AST_TypeCast(),
        AST_New.STATIC_CLASS_ID => new AST_New(),
        AST_Inc.STATIC_CLASS_ID => new AST_Inc(),
        AST_Return.STATIC_CLASS_ID => new AST_Return(),
        AST_Break.STATIC_CLASS_ID => new AST_Break(),
        AST_PopValue.STATIC_CLASS_ID => new AST_PopValue(),
        AST_UnaryOpExp.STATIC_CLASS_ID => new AST_UnaryOpExp(),
        AST_BinaryOpExp.STATIC_CLASS_ID => new AST_BinaryOpExp(),
        AST_JsonObj.STATIC_CLASS_ID => new AST_JsonObj(),
        AST_JsonArr.STATIC_CLASS_ID => new AST_JsonArr(),
        AST_JsonArrAddItem.STATIC_CLASS_ID => new AST_JsonArrAddItem(),
        AST_JsonPair.STATIC_CLASS_ID => new AST_JsonPair(),
        _ => null,
    };
}
