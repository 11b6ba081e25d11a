using System.Linq.Expressions;
using System.Reflection;

namespace vantrix;

/// <summary>
/// The reset and sync routines of one record type, built from its fields when it is first used. They are interpreted,
/// not compiled to machine code: each one runs a few times in a game (every config record is read at start-up and at
/// its first lookup, the save when it is loaded and written), and compiling costs a start-up far more than interpreting.
/// </summary>
/// <typeparam name="T">The value type itself, or the base through which a record class is reached.</typeparam>
sealed class RecordCode<T>
{
    public delegate void ResetRoutine(ref T record);

    public delegate void SyncRoutine(MetaSyncContext ctx, ref T record);

    static readonly Dictionary<Type, RecordCode<T>> compiled = [];

    RecordCode(Type type)
    {
        var fields = RecordSchema.Fields(type).ToArray();
        object defaults = Activator.CreateInstance(type)!;
        var ctx = Expression.Parameter(typeof(MetaSyncContext));
        var self = Expression.Parameter(typeof(T).MakeByRefType());
        Expression record = type.IsValueType ? self : Expression.Convert(self, type);

        ClassId = RecordSchema.ClassId(type);
        FieldsCount = fields.Length;
        var resets = fields.Select(field => ResetField(Expression.Field(record, field), field.GetValue(defaults)));
        Reset = Expression.Lambda<ResetRoutine>(Expression.Block(resets), self).Compile(preferInterpretation: true);
        var syncs = fields.Select(field => SyncField(ctx, Expression.Field(record, field)));
        Sync = Expression.Lambda<SyncRoutine>(Expression.Block(syncs), ctx, self).Compile(preferInterpretation: true);
    }

    public uint ClassId { get; }
    public int FieldsCount { get; }
    public ResetRoutine Reset { get; }
    public SyncRoutine Sync { get; }

    public static RecordCode<T> Of(Type type) =>
        compiled.TryGetValue(type, out var code) ? code : compiled[type] = new RecordCode<T>(type);

    static Expression ResetField(MemberExpression field, object? initial)
    {
        if (RecordSchema.ElementOf(field.Type) is { } element)
            return Call(nameof(Meta.ClearList), element, field);
        if (IsRecord(field.Type))
            return Call(nameof(Meta.Reset), field.Type, field);
        return Expression.Assign(field, Expression.Constant(initial, field.Type));
    }

    static Expression SyncField(Expression ctx, MemberExpression field)
    {
        bool optional = field.Member.IsDefined(typeof(MayBeAbsentAttribute));
        var opts = Expression.Constant(optional ? MetaSyncFieldOpts.SKIP_OPTIONAL : MetaSyncFieldOpts.NONE);
        var element = RecordSchema.ElementOf(field.Type);
        var kind = element ?? field.Type;

        if (field.Member.IsDefined(typeof(PolymorphicAttribute)))
        {
            var sync = Call(nameof(Meta.SyncGeneric), element, ctx, field, opts);
            return element != null ? sync : Expression.Assign(field, Call(nameof(Meta.Fitting), field.Type, sync));
        }
        if (kind.IsEnum)
            return Call(nameof(Meta.SyncEnum), kind, ctx, field, opts);
        return Call(nameof(Meta.Sync), IsRecord(kind) ? kind : null, ctx, field, opts);
    }

    static bool IsRecord(Type type) => type.IsAssignableTo(typeof(IMetaStruct));

    static MethodCallExpression Call(string operation, Type? typeArgument, params Expression[] arguments) =>
        Expression.Call(typeof(Meta), operation, typeArgument == null ? null : [typeArgument], arguments);
}
