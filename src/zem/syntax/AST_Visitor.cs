/*
 * Dispatches a syntax-tree record to the DoVisit overload for its runtime class. Visit does not go
 * down the tree itself: a DoVisit implementation decides whether and when to call VisitChildren,
 * which comes back to Visit for each child. A new visitable record class needs both an abstract
 * overload and a case in the switch.
 */
namespace zem;

/// <summary>Hands each syntax-tree record to the operation for its class.</summary>
public abstract class AST_Visitor
{
    public abstract void DoVisit(AST_Interim ast);
    public abstract void DoVisit(AST_Import ast);
    public abstract void DoVisit(AST_Module ast);
    public abstract void DoVisit(AST_VarDecl ast);
    public abstract void DoVisit(AST_FuncDecl ast);
    public abstract void DoVisit(AST_LambdaDecl ast);
    public abstract void DoVisit(AST_ClassDecl ast);
    public abstract void DoVisit(AST_EnumDecl ast);
    public abstract void DoVisit(AST_Block ast);
    public abstract void DoVisit(AST_TypeCast ast);
    public abstract void DoVisit(AST_Call ast);
    public abstract void DoVisit(AST_Return ast);
    public abstract void DoVisit(AST_Break ast);
    public abstract void DoVisit(AST_PopValue ast);
    public abstract void DoVisit(AST_Literal ast);
    public abstract void DoVisit(AST_BinaryOpExp ast);
    public abstract void DoVisit(AST_UnaryOpExp ast);
    public abstract void DoVisit(AST_New ast);
    public abstract void DoVisit(AST_Inc ast);
    public abstract void DoVisit(AST_JsonObj ast);
    public abstract void DoVisit(AST_JsonArr ast);
    public abstract void DoVisit(AST_JsonPair ast);

    /// <summary>
    /// Exactly one DoVisit runs per call, or an InvalidOperationException is thrown.
    /// </summary>
    public void Visit(AST_Base? record)
    {
        switch (record)
        {
            case AST_Interim ast:
                DoVisit(ast);
                break;
            case AST_Block ast:
                DoVisit(ast);
                break;
            case AST_Literal ast:
                DoVisit(ast);
                break;
            case AST_Call ast:
                DoVisit(ast);
                break;
            case AST_VarDecl ast:
                DoVisit(ast);
                break;
            // Must stay ahead of AST_FuncDecl, its base class, whose case would also match a
            // lambda.
            case AST_LambdaDecl ast:
                DoVisit(ast);
                break;
            case AST_FuncDecl ast:
                DoVisit(ast);
                break;
            case AST_ClassDecl ast:
                DoVisit(ast);
                break;
            case AST_EnumDecl ast:
                DoVisit(ast);
                break;
            case AST_TypeCast ast:
                DoVisit(ast);
                break;
            case AST_Return ast:
                DoVisit(ast);
                break;
            case AST_Break ast:
                DoVisit(ast);
                break;
            case AST_PopValue ast:
                DoVisit(ast);
                break;
            case AST_BinaryOpExp ast:
                DoVisit(ast);
                break;
            case AST_UnaryOpExp ast:
                DoVisit(ast);
                break;
            case AST_New ast:
                DoVisit(ast);
                break;
            case AST_Inc ast:
                DoVisit(ast);
                break;
            case AST_JsonObj ast:
                DoVisit(ast);
                break;
            case AST_JsonArr ast:
                DoVisit(ast);
                break;
            case AST_JsonPair ast:
                DoVisit(ast);
                break;
            case AST_Import ast:
                DoVisit(ast);
                break;
            case AST_Module ast:
                DoVisit(ast);
                break;
            // A missing node is an error here, whereas VisitChildren accepts a null record and
            // does nothing.
            case null:
                throw new InvalidOperationException("NULL node");
            // Reached by records without an overload, such as AST_EnumItem, AST_JsonArrAddItem and
            // a plain AST. An operation on an enumeration or on an array literal therefore has to
            // walk the children itself: the array [1, 2] holds literal, marker, literal, and
            // VisitChildren would throw at the marker.
            default:
                throw new InvalidOperationException("Not known type: " + record.GetType().Name);
        }
    }

    /// <summary>
    /// Visits the children in list order, each one completely before the next.
    /// </summary>
    public void VisitChildren(AST_Base? record)
    {
        var children = record.GetChildren();
        // Without a child list the comparison with a null Count is false, so the loop does not
        // start. Count is read again on each pass, so children appended during the walk are
        // visited too.
        for (int i = 0; i < children?.Count; i++)
            Visit(children[i]);
    }
}
