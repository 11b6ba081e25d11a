/*
 * Holds plain float vectors as records; both structs pass themselves by reference to ValueRecord,
 * so a reset or a read fills the vector itself.
 */
using vantrix;

namespace game;

/// <summary>A stored 2D vector.</summary>
public struct DataVec2 : IValueRecord<DataVec2>
{
    public float x;
    public float y;

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}

/// <summary>A stored 3D vector.</summary>
public struct DataVec3 : IValueRecord<DataVec3>
{
    public float x;
    public float y;
    public float z;

    public void reset() => ValueRecord.Reset(ref this);

    public void syncFields(MetaSyncContext ctx) => ValueRecord.Sync(ctx, ref this);
}
