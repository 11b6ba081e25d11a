using vantrix;

namespace game;

/// <summary>A reference to one script function; none while <see cref="fn"/> is 0.</summary>
public struct ConfZEM : IValueRecord<ConfZEM>
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfZEM));

    public uint mod_id;
    public uint fn;

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

/// <summary>One named scripted state of a unit.</summary>
public sealed class ConfState : MetaRecord
{
    public string name = "";
    public ConfZEM script;
}
