/*
 * Adds lists to Meta: a list is a container that holds its elements in order. The overloads for
 * lists pick an element handler and meet in SyncList, which opens the container, runs the handler
 * once per element and closes it. SyncEnum takes the int overload by way of a shared buffer.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace vantrix;

public static partial class Meta
{
    /// <summary>
    /// Shared by the calls of SyncEnum on lists and emptied at the start of each, so its content
    /// counts only within one call.
    /// </summary>
    public static readonly List<int> tmp_enums_list = [];

    delegate void ElementSync<T>(MetaSyncContext ctx, ref T element, MetaSyncFieldOpts opts);

    /// <summary>Opens a list and returns its length, or -1 when the field is skipped.</summary>
    public static int SyncBeginListGetSize(MetaSyncContext ctx, IList? list, MetaSyncFieldOpts opts = default)
    {
        // A result of -1 means that no container was opened, so none may be closed; 0 is an open,
        // empty list that still needs its end. A null list is written as 0.
        int size = -1;
        if (ctx.CanWriteField(opts))
        {
            size = list?.Count ?? 0;
            ensure(ctx.writer.BeginContainer(size));
        }
        else if (ctx.CanReadField(opts) && TryBeginRead(ctx, opts, "Skipping optional array field"))
        {
            ensure(ctx.reader.GetContainerSize(out size));
        }
        return size;
    }

    public static int SyncBeginList<T>(MetaSyncContext ctx, List<T> list, ref MetaSyncFieldOpts opts)
    {
        int size = SyncBeginListGetSize(ctx, list, opts);
        if (size < 0)
            return size;

        // Capacity is only raised, as List throws when it is set below Count.
        if (ctx.is_read && list.Capacity < size)
            list.Capacity = size;
        // The options were applied to the list as a whole; left in place, they could drop single
        // elements and break the announced length.
        opts &= ~(MetaSyncFieldOpts.SKIP_NOT_IN_MASK | MetaSyncFieldOpts.SKIP_OPTIONAL);
        return size;
    }

    public static void SyncEndList(MetaSyncContext ctx, IList? list) => EndContainer(ctx);

    public static void Sync(MetaSyncContext ctx, List<string> list, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, list, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<int> list, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, list, opts, Sync);

    public static void Sync(MetaSyncContext ctx, List<uint> list, MetaSyncFieldOpts opts = default) =>
        SyncList(ctx, list, opts, Sync);

    public static void Sync<T>(MetaSyncContext ctx, List<T> list, MetaSyncFieldOpts opts = default)
        where T : IMetaStruct, new() =>
        SyncList(ctx, list, opts, SyncNewRecord, replace: true);

    public static void SyncGeneric<T>(MetaSyncContext ctx, List<T> list, MetaSyncFieldOpts opts = default)
        where T : IMetaStruct =>
        SyncList(ctx, list, opts, SyncGenericRecord);

    public static void SyncEnum<T>(MetaSyncContext ctx, List<T> list, MetaSyncFieldOpts opts = default)
        where T : struct, Enum
    {
        tmp_enums_list.Clear();
        if (!ctx.is_read && list != null)
        {
            foreach (T item in list)
                tmp_enums_list.Add(Unsafe.BitCast<T, int>(item));
        }

        Sync(ctx, tmp_enums_list, opts);
        if (ctx.is_read)
        {
            // Numbers are added after whatever the list already holds; a skipped field leaves the
            // buffer empty and adds nothing.
            foreach (int number in tmp_enums_list)
                list!.Add(Unsafe.BitCast<int, T>(number));
        }
    }

    public static void ClearList<T>([NotNull] ref List<T>? list)
    {
        list ??= [];
        list.Clear();
    }

    static void SyncList<T>(
        MetaSyncContext ctx, List<T> list, MetaSyncFieldOpts opts, ElementSync<T> sync, bool replace = false)
    {
        int size = SyncBeginList(ctx, list, ref opts);
        if (size < 0)
            return;

        // Without replace, elements read follow those already present: 2 present and 3 read make
        // 5.
        if (ctx.is_read && replace)
            list.Clear();
        for (int i = 0; i < size; i++)
        {
            // Writing hands over a copy of the slot and does not store it back.
            T element = ctx.is_read ? default! : list[i];
            sync(ctx, ref element, opts);
            if (ctx.is_read)
                list.Add(element);
        }
        SyncEndList(ctx, list);
    }

    static void SyncNewRecord<T>(MetaSyncContext ctx, ref T element, MetaSyncFieldOpts opts)
        where T : IMetaStruct, new()
    {
        // Sync resets the element before filling it, so an instance must exist first.
        if (ctx.is_read)
            element = new T();
        Sync(ctx, ref element, opts);
    }

    static void SyncGenericRecord<T>(MetaSyncContext ctx, ref T element, MetaSyncFieldOpts opts)
        where T : IMetaStruct =>
        element = Fitting<T>(SyncGeneric(ctx, element, opts));
}
