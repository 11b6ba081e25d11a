/*
 * Receives a record's values in order; calls return a code, and Meta.ensure turns a failure into
 * an exception.
 */
namespace vantrix;

/// <summary>The destination of a write pass.</summary>
public interface IDataWriter
{
    MetaIoError WriteI32(int v);
    MetaIoError WriteU32(uint v);
    MetaIoError WriteI64(long v);
    MetaIoError WriteFloat(float v);
    MetaIoError WriteBool(bool v);
    MetaIoError WriteString(string? v);
    MetaIoError BeginContainer(int length);
    MetaIoError EndContainer();
}
