using System.Runtime.CompilerServices;

namespace zem;

/// <summary>A record stored as an array of its fields in order.</summary>
public interface IMetaStruct
{
    uint CLASS_ID();

    int getFieldsCount();

    void syncFields(MetaSyncContext ctx);
}

/// <summary>A record that lists its fields once, for counting, resetting, reading and writing alike.</summary>
public class BaseMetaStruct : IMetaStruct
{
    public virtual uint CLASS_ID() => 0;

    public virtual int getFieldsCount() => Walk(new FieldWalker());

    public virtual void reset() => Walk(new FieldWalker { Resetting = true });

    public virtual void syncFields(MetaSyncContext ctx) => Walk(new FieldWalker { Context = ctx });

    /// <summary>Shows the walker each field in stored order, those of the base class first.</summary>
    protected virtual void Describe(ref FieldWalker fields)
    {
    }

    int Walk(FieldWalker fields)
    {
        Describe(ref fields);
        return fields.Count;
    }
}

/// <summary>One pass over a record's fields: it counts them, and may reset or sync them on the way.</summary>
public struct FieldWalker
{
    internal bool Resetting;
    internal MetaSyncContext? Context;
    internal int Count;

    public void Field(ref int value)
    {
        if (Next(ref value, 0) is { } ctx)
            MetaHelper.sync(ctx, ref value);
    }

    public void Field(ref uint value)
    {
        if (Next(ref value, 0u) is { } ctx)
            MetaHelper.sync(ctx, ref value);
    }

    public void Field(ref double value)
    {
        if (Next(ref value, 0) is { } ctx)
            MetaHelper.sync(ctx, ref value);
    }

    public void Field(ref string value)
    {
        if (Next(ref value, "") is { } ctx)
            MetaHelper.sync(ctx, ref value);
    }

    public void Enum<T>(ref T value) where T : struct, Enum
    {
        int number = Unsafe.BitCast<T, int>(value);
        Field(ref number);
        value = Unsafe.BitCast<int, T>(number);
    }

    public void Field(List<uint> list)
    {
        if (Next(list) is { } ctx)
            MetaHelper.sync(ctx, list);
    }

    public void Field<T>(List<T> list) where T : IMetaStruct, new()
    {
        if (Next(list) is { } ctx)
            MetaHelper.sync(ctx, list);
    }

    /// <summary>A list of records that are each stored with their class id.</summary>
    public void Children<T>(List<T> list) where T : IMetaStruct
    {
        if (Next(list) is { } ctx)
            MetaHelper.syncVirtual(ctx, list);
    }

    MetaSyncContext? Next<T>(ref T value, T empty)
    {
        Count++;
        if (Resetting)
            value = empty;
        return Context;
    }

    MetaSyncContext? Next<T>(List<T> list)
    {
        Count++;
        if (Resetting)
            list.Clear();
        return Context;
    }
}
