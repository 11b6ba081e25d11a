using vantrix;

namespace game;

/// <summary>The base of every entry of the config bundle.</summary>
public class ConfBase : MetaRecord
{
    public static readonly uint STATIC_CLASS_ID = RecordSchema.ClassId(typeof(ConfBase));

    public uint id;
    public string strid = "";
}
