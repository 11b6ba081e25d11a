namespace vantrix;

/// <summary>A record class stored as its public fields, in order; their initialisers are its defaults.</summary>
public abstract class MetaRecord : BaseMetaStruct
{
    RecordCode<MetaRecord> Code => RecordCode<MetaRecord>.Of(GetType());

    public sealed override uint CLASS_ID() => Code.ClassId;

    public sealed override int getFieldsCount() => Code.FieldsCount;

    public sealed override int getWritableFieldsCount() => Code.FieldsCount;

    public sealed override void reset()
    {
        var self = this;
        Code.Reset(ref self);
    }

    public sealed override void syncFields(MetaSyncContext ctx)
    {
        var self = this;
        Code.Sync(ctx, ref self);
    }
}
