/*
 * Defines bit flags in two groups: the Payload bits are the low four shifted left by four, so one
 * mask can combine both, as PopValue does with 0x02 | 0x40 = 0x42.
 */
namespace zem;

/// <summary>The bits of <see cref="DynVal.RefMod"/> and their usual combinations.</summary>
public static class RefOp
{
    public const int Inc = 0x01;
    public const int Dec = 0x02;
    public const int DecNoDel = 0x04;
    public const int TryDel = 0x08;

    public const int PayloadInc = 0x10;
    public const int PayloadDec = 0x20;
    public const int PayloadDecNoDel = 0x40;
    public const int PayloadTryDel = 0x80;

    public const int Retain = Inc | PayloadInc;
    public const int Release = Dec | PayloadDec;
    public const int PopValue = Dec | PayloadDecNoDel;
    public const int PopRef = DecNoDel | PayloadDecNoDel;
}
