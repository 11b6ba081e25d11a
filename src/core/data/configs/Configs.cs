using System.Text;
using game;
using vantrix;

public delegate void ConfigCb(ConfEntry entry);

public delegate void ConfigCbGeneric<in T>(T record);

public delegate bool ConfigCbGenericInterruptible<in T>(T record);

/// <summary>The bundle's records by numeric or string id, each decoded on first use and then shared.</summary>
public sealed partial class Configs
{
    public const uint MIN_GEN_ID = 0x20000000;

    static readonly byte[] idScratch = new byte[256];
    static uint nextGeneratedId = MIN_GEN_ID;

    /// <summary>When off, a damaged index only warns and a damaged record is not found.</summary>
    public bool strict_loading_verification = true;

    readonly List<ConfEntry> entries = [];
    readonly Dictionary<uint, int> positionOfId = [];
    readonly Dictionary<uint, int> positionOfStrid = [];
    readonly EntryDecoder decoder = new();
    Stream bundle = Stream.Null;

    public int Count => entries.Count;
    public int Resolved { get; private set; }

    public ConfEntry this[int i] => entries[i];

    public static uint GenId() => nextGeneratedId++;

    /// <summary>The numeric id that belongs to a string id, unless its record states another.</summary>
    public static uint ID(string strid)
    {
        int length = Encoding.ASCII.GetBytes(strid.AsSpan(1), idScratch);
        length += Encoding.ASCII.GetBytes(".conf.js", idScratch.AsSpan(length));
        return Crc32.Compute(idScratch, length) & Hash.Mask28;
    }

    public T? Find<T>(string strid) where T : ConfBase => Resolve(EntryOf(strid)) as T;

    public T? Find<T>(uint id) where T : ConfBase => Resolve(EntryOf(id)) as T;

    public T Get<T>(string strid) where T : ConfBase => Find<T>(strid) ?? throw Invalid(strid);

    public T Get<T>(uint id) where T : ConfBase => Find<T>(id) ?? throw Invalid(id);

    public ConfBase Get(uint id) => Get<ConfBase>(id);

    public ConfBase? At(int i) => Resolve(entries[i]);

    public uint ValidID(string strid) => EntryOf(strid)?.id ?? throw Invalid(strid);

    public string StrID(uint id) => Get(id).strid;

    public Type? TypeOf(uint id) => EntryOf(id)?.class_type;

    public bool EntryExists(uint id) => positionOfId.ContainsKey(id);

    public bool EntryExists<T>(uint id, bool exact_type_matching = false) =>
        exact_type_matching ? TypeOf(id) == typeof(T) : typeof(T).IsAssignableFrom(TypeOf(id));

    public void Foreach(ConfigCb cb)
    {
        for (int i = 0; i < entries.Count; i++)
            cb(entries[i]);
    }

    public void Foreach<T>(ConfigCbGeneric<T> cb) where T : ConfBase
    {
        foreach (T record in RecordsOf<T>())
            cb(record);
    }

    public void Foreach<T>(ConfigCbGenericInterruptible<T> cb) where T : ConfBase
    {
        foreach (T record in RecordsOf<T>())
        {
            if (!cb(record))
                return;
        }
    }

    /// <summary>The class of every record by its string id; of records that share one, the first is listed.</summary>
    public Dictionary<string, Type> GetList()
    {
        var list = new Dictionary<string, Type>();
        foreach (var record in RecordsOf<ConfBase>())
            list.TryAdd(record.strid, record.GetType());
        return list;
    }

    /// <summary>
    /// Reads each entry that holds no record yet into a record that is then dropped, so that an entry whose lookup
    /// would fail fails here, and so does one with bytes left after its record. Records are still decoded on first use.
    /// </summary>
    /// <param name="visit">Shown each record, the one that is kept or the one read here, in index order.</param>
    public void CheckEntries(Action<ConfBase>? visit = null)
    {
        foreach (var entry in entries)
        {
            if (entry.config != null)
            {
                visit?.Invoke(entry.config);
                continue;
            }
            var code = decoder.Decode(bundle, entry, out var record);
            var why = code == MetaIoError.NONE ? null : decoder.Why;
            if (code == MetaIoError.NONE && !decoder.ReadWhole)
                (code, why) = (MetaIoError.FAIL_READ, "bytes are left after its record");
            if (code != MetaIoError.NONE)
                Error.Assert(false, "Bad config read {0} {1}", entry.id, EntryDecoder.Failure(code, record, why));
            Error.Verify(record is ConfBase, "Bad config cast {0}", entry.id);
            ((ConfBase)record).id = entry.id;
            visit?.Invoke((ConfBase)record);
        }
    }

    /// <summary>Forgets a record, so that the next lookup decodes a new one.</summary>
    public void Release(ConfBase record) => Release(EntryOf(record.id));

    public void MarkReleased(ConfBase record)
    {
        if (EntryOf(record.id) is { config: not null } entry)
            entry.status = ConfEntry.ST_MARK_RELEASED;
    }

    public void PurgeMarkedToRelease()
    {
        foreach (var entry in entries)
        {
            if (entry.status == ConfEntry.ST_MARK_RELEASED)
                Release(entry);
        }
    }

    public bool Replace(uint id, ConfEntry entry)
    {
        if (!positionOfId.TryGetValue(id, out int position))
            return false;

        entries[position] = entry;
        return true;
    }

    public void Clear()
    {
        bundle.Dispose();
        bundle = Stream.Null;
        entries.Clear();
        positionOfId.Clear();
        positionOfStrid.Clear();
        Resolved = 0;
    }

    static Exception Invalid(object id) => new($"Invalid config: {id}");

    ConfEntry? EntryOf(uint id) => positionOfId.TryGetValue(id, out int position) ? entries[position] : null;

    ConfEntry? EntryOf(string strid) =>
        positionOfStrid.TryGetValue(Hash.CRC32(strid), out int position) ? entries[position] : null;

    IEnumerable<T> RecordsOf<T>() where T : ConfBase =>
        entries.Where(entry => typeof(T).IsAssignableFrom(entry.class_type)).Select(Resolve).OfType<T>();

    ConfBase? Resolve(ConfEntry? entry)
    {
        if (entry is not { config: null })
            return entry?.config;

        var code = decoder.Decode(bundle, entry, out var record);
        if (code != MetaIoError.NONE)
        {
            Error.Verify(!strict_loading_verification, "Bad config read {0} {1}", entry.id,
                EntryDecoder.Failure(code, record, decoder.Why));
            return null;
        }

        var config = record as ConfBase;
        Error.Verify(config != null, "Bad config cast {0}", entry.id);
        config.id = entry.id;
        entry.config = config;
        entry.status = ConfEntry.ST_RESOLVED;
        Resolved++;
        return config;
    }

    void Release(ConfEntry? entry)
    {
        if (entry?.config == null)
            return;

        entry.config = null;
        entry.status = ConfEntry.ST_UNRESOLVED;
        Resolved--;
    }
}
