namespace vantrix;

/// <summary>A value type stored as its public fields, in order; their initialisers are its defaults.</summary>
public interface IValueRecord<T> : IMetaStruct where T : struct, IValueRecord<T>
{
    uint IMetaStruct.CLASS_ID() => RecordCode<T>.Of(typeof(T)).ClassId;

    int IMetaStruct.getFieldsCount() => RecordCode<T>.Of(typeof(T)).FieldsCount;

    int IMetaStruct.getWritableFieldsCount() => getFieldsCount();
}

/// <summary>The operations that change a value record; as interface defaults they would change a boxed copy.</summary>
public static class ValueRecord
{
    public static void Reset<T>(ref T record) where T : struct, IValueRecord<T> =>
        RecordCode<T>.Of(typeof(T)).Reset(ref record);

    public static void Sync<T>(MetaSyncContext ctx, ref T record) where T : struct, IValueRecord<T> =>
        RecordCode<T>.Of(typeof(T)).Sync(ctx, ref record);
}
