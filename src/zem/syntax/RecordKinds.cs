namespace zem;

/// <summary>The kinds of control block.</summary>
public enum EnumBlock
{
    FUNC = 0,
    SEQ = 1,
    DEFER = 2,
    PARAL = 3,
    PARAL_ALL = 4,
    PRIO = 5,
    FOREVER = 6,
    IF = 7,
    WHILE = 8,
    FOR = 9,
    GROUP = 10,
    UNTIL_FAILURE = 11,
    UNTIL_SUCCESS = 12,
    NOT = 13,
    SEQ_ = 14,
    EVAL = 15,
}

/// <summary>The kinds of access and call: M is for a member, G for a global, W for a write.</summary>
public enum EnumCall
{
    VAR = 1,
    VARW = 2,
    FUNC = 3,
    ARR_IDX = 4,
    FUNC2VAR = 5,
    FUNC_PTR = 6,
    FUNC_PTR_POP = 7,
    MVAR = 10,
    MVARW = 11,
    MVARREF = 12,
    MFUNC = 30,
    ARR_IDXW = 40,
    GVAR = 50,
    GVARW = 51,
}

/// <summary>The kinds of literal.</summary>
public enum EnumLiteral
{
    NUM = 1,
    BOOL = 2,
    STR = 3,
    NIL = 4,
}

/// <summary>The operators with one operand.</summary>
public enum EnumUnaryOp
{
    NEG = 1,
    NOT = 2,
}

/// <summary>The operators with two operands.</summary>
public enum EnumBinaryOp
{
    AND = 1,
    OR = 2,
    ADD = 3,
    SUB = 4,
    MUL = 5,
    DIV = 6,
    MOD = 7,
    GT = 8,
    LT = 9,
    GTE = 10,
    LTE = 11,
    EQ = 12,
    NQ = 13,
    BIT_OR = 14,
    BIT_AND = 15,
}
