namespace vantrix;

/// <summary>A record: a value stored as an array of its fields, in order and without names.</summary>
public interface IMetaStruct
{
    uint CLASS_ID();
    int getFieldsCount();
    int getWritableFieldsCount();

    /// <summary>Reads or writes the fields, as the context says.</summary>
    void syncFields(MetaSyncContext ctx);

    /// <summary>Gives every field its default.</summary>
    void reset();
}

/// <summary>A record without fields, and the root of the records that are classes.</summary>
public class BaseMetaStruct : IMetaStruct
{
    public virtual uint CLASS_ID() => 0;

    public virtual int getFieldsCount() => 0;

    public virtual int getWritableFieldsCount() => 0;

    public virtual void reset()
    {
    }

    public virtual void syncFields(MetaSyncContext ctx)
    {
    }
}
