namespace zem;

// Statements and expressions become nodes, attached to the parent under construction.
public sealed partial class Interpreter
{
    /// <summary>The member or element of an object or array literal whose value is being built.</summary>
    public readonly record struct JsonCtx(int type, uint scope_type, uint name_or_idx)
    {
        public const int Member = 1;
        public const int Element = 2;
    }

    public readonly FastStack<BehaviorTreeInternalNode> node_stack = new(128);
    public BehaviorTreeInternalNode? curr_node;
    public readonly FastStack<JsonCtx> jcts = new(130);

    public void PushNode(BehaviorTreeInternalNode node) => curr_node = node_stack.Push(node);

    public void PushAttachNode(BehaviorTreeInternalNode node)
    {
        var parent = curr_node;
        PushNode(node);
        parent?.addChild(node);
    }

    public BehaviorTreeInternalNode PopNode()
    {
        var node = node_stack.Pop();
        curr_node = node_stack.PeekOrDefault();
        return node;
    }

    public override void DoVisit(AST_Interim ast) => VisitChildren(ast);

    public override void DoVisit(AST_Block ast)
    {
        if (ast.type == EnumBlock.FUNC)
        {
            Util.Verify(curr_node is FuncNode, "Current node is not a func");
            VisitChildren(ast);
            return;
        }
        var block = ast is { type: EnumBlock.WHILE, children: [var condition, _] } && Operand.Of(condition) is { } test
            ? new LoopNode(test)
            : BlockNode(ast.type);
        PushAttachNode(block);
        VisitChildren(ast);
        PopNode();

        // A group of one step that does all its work in init is that step, and so is a branch of an if whose one step
        // can neither fail, nor wait, nor leave anything to defer. An if that tests one comparison and then returns or
        // breaks is a single leaf.
        if (block.children is [var step] && curr_node?.children[^1] == block &&
            (ast.type == EnumBlock.GROUP && step is InstantNode ||
             ast.type == EnumBlock.SEQ && curr_node is IfNode && step is InstantNode or ReturnNode or BreakNode))
            curr_node.children[^1] = step;
        else if (block is IfNode { children: [BinaryOpNode { Compares: true } comparison, LeafWithoutDefer jump] } &&
                 jump is ReturnNode or BreakNode && curr_node?.children[^1] == block)
            curr_node.children[^1] = new JumpIfNode(comparison, jump);
    }

    public override void DoVisit(AST_VarDecl ast) =>
        AttachAfterChildren(ast, new VarAccessNode(ast.Name(), VarAccessNode.Declare));

    public override void DoVisit(AST_TypeCast ast) => AttachAfterChildren(ast, new TypeCastNode(ast));

    // A result that is a variable or a constant is pushed by the return itself.
    public override void DoVisit(AST_Return ast)
    {
        if (ast.children is [var only] && Operand.Of(only) is { } result)
            Attach(new ReturnNode(result));
        else
            AttachAfterChildren(ast, new ReturnNode());
    }

    public override void DoVisit(AST_UnaryOpExp ast) => AttachAfterChildren(ast, new UnaryOpNode(ast));

    public override void DoVisit(AST_Break ast) => Attach(new BreakNode());

    public override void DoVisit(AST_PopValue ast) => Attach(new PopValueNode());

    public override void DoVisit(AST_Literal ast) => Attach(new LiteralNode(ast));

    public override void DoVisit(AST_New ast) => Attach(new ConstructNode(ast.Name()));

    public override void DoVisit(AST_Inc ast) => Attach(new IncNode(ast.nname));

    public override void DoVisit(AST_BinaryOpExp ast)
    {
        if (ast.type is not (EnumBinaryOp.AND or EnumBinaryOp.OR))
        {
            // The right operand is read right after the left one would have been made, so either way nothing runs
            // between them; a left one is read by the node only when the right one is too.
            var right = Operand.Of(ast.children[1]);
            var left = right == null ? null : Operand.Of(ast.children[0]);
            if (left == null)
                Visit(ast.children[0]);
            if (right == null)
                Visit(ast.children[1]);
            Attach(new BinaryOpNode(ast.type, left, right));
            return;
        }

        PushAttachNode(new LogicOpNode(ast.type));
        for (int operand = 0; operand < 2; operand++)
        {
            PushAttachNode(new GroupNode());
            Visit(ast.children[operand]);
            PopNode();
        }
        PopNode();
    }

    public override void DoVisit(AST_JsonObj ast)
    {
        Attach(new ConstructNode(ast.ntype));
        VisitChildren(ast);
    }

    public override void DoVisit(AST_JsonPair ast)
    {
        jcts.Push(new JsonCtx(JsonCtx.Member, ast.scope_ntype, ast.nname));
        AttachAfterChildren(ast, new MVarAccessNode(ast.scope_ntype, ast.Name(), MVarAccessNode.WriteKeepingObject));
        jcts.Pop();
    }

    public override void DoVisit(AST_JsonArr ast)
    {
        var array = ArrayType(ast.ntype);
        Attach(array.Create_New());
        for (int i = 0; i < ast.children.Count; i++)
        {
            if (ast.children[i] is AST_JsonArrAddItem)
            {
                AttachAppend(array);
                continue;
            }
            jcts.Push(new JsonCtx(JsonCtx.Element, ast.ntype, (uint)i));
            Visit(ast.children[i]);
            jcts.Pop();
        }
        if (ast.children.Count > 0)
            AttachAppend(array);
    }

    public override void DoVisit(AST_Call ast) => Attach(ast.type switch
    {
        EnumCall.VAR => new VarAccessNode(ast.Name(), VarAccessNode.Read),
        EnumCall.VARW => new VarAccessNode(ast.Name(), VarAccessNode.Write),
        EnumCall.GVAR => new VarAccessNode(ast.Name(), VarAccessNode.ReadGlobal),
        EnumCall.GVARW => new VarAccessNode(ast.Name(), VarAccessNode.WriteGlobal),
        EnumCall.MVAR => new MVarAccessNode(ast.scope_ntype, ast.Name(), MVarAccessNode.Read),
        EnumCall.MVARW => new MVarAccessNode(ast.scope_ntype, ast.Name(), MVarAccessNode.Write),
        EnumCall.MVARREF => new MVarAccessNode(ast.scope_ntype, ast.Name(), MVarAccessNode.Reference),
        EnumCall.ARR_IDX => ArrayType(ast.scope_ntype).Create_At(),
        EnumCall.ARR_IDXW => ArrayType(ast.scope_ntype).Create_SetAt(),
        EnumCall.FUNC or EnumCall.MFUNC => FuncCall(ast),
        EnumCall.FUNC_PTR or EnumCall.FUNC_PTR_POP => new CallFuncPtr(ast),
        EnumCall.FUNC2VAR => new PushFuncCtxNode(symbols.resolve(ast.nname()) as FuncSymbol
            ?? throw new InvalidOperationException("Could not find func:" + ast.Name())),
        _ => throw new InvalidOperationException("Unsupported call type: " + ast.type),
    });

    public void AddFuncCallNode(AST_Call ast) => Attach(FuncCall(ast));

    BehaviorTreeNode FuncCall(AST_Call ast) => ResolveFuncSymbol(ast) switch
    {
        FuncBindSymbol { def_args_num: <= 0 } bound when ast.cargs_bits == 0 => bound.CreateNode(),
        FuncBindSymbol => new FuncBindCallNode(ast),
        _ => new FuncCallNode(ast),
    };

    static BehaviorTreeInternalNode BlockNode(EnumBlock type) => type switch
    {
        EnumBlock.SEQ => new SequentialNode(),
        EnumBlock.SEQ_ => new SequentialNode_(),
        EnumBlock.GROUP => new GroupNode(),
        EnumBlock.EVAL => new EvalNode(),
        EnumBlock.DEFER => new DeferNode(),
        EnumBlock.PARAL => new ParallelNode(),
        EnumBlock.PARAL_ALL => new ParallelAllNode(),
        EnumBlock.PRIO => new PriorityNode(),
        EnumBlock.IF => new IfNode(),
        EnumBlock.NOT => new InvertNode(),
        EnumBlock.WHILE => new LoopNode(),
        EnumBlock.FOREVER => new ForeverNode(),
        EnumBlock.UNTIL_FAILURE => new MonitorFailureNode(),
        EnumBlock.UNTIL_SUCCESS => new MonitorSuccessNode(),
        _ => throw new InvalidOperationException("Unknown block type: " + type),
    };

    ArrayTypeSymbol ArrayType(uint ntype) =>
        symbols.resolve(ntype) as ArrayTypeSymbol
        ?? throw new InvalidOperationException("Could not find class binding: " + ntype);

    void AttachAppend(ArrayTypeSymbol array)
    {
        var append = (Array_AddNode)array.Create_Add();
        append.push_arr = true;
        Attach(append);
    }

    void AttachAfterChildren(AST operands, BehaviorTreeNode node)
    {
        VisitChildren(operands);
        Attach(node);
    }

    void Attach(BehaviorTreeNode node) => curr_node!.addChild(node);
}
