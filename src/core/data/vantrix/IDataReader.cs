namespace vantrix;

/// <summary>The source of a read pass; a value that is absent leaves its variable as it was.</summary>
public interface IDataReader
{
    MetaIoError ReadI32(ref int v);
    MetaIoError ReadU32(ref uint v);
    MetaIoError ReadI64(ref long v);
    MetaIoError ReadFloat(ref float v);
    MetaIoError ReadBool(ref bool v);
    MetaIoError ReadString(ref string v);
    MetaIoError BeginContainer();
    MetaIoError GetContainerSize(out int size);
    MetaIoError EndContainer();
}
