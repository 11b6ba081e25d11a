using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using K4os.Compression.LZ4;

namespace zem;

/// <summary>How a module's payload is stored in the bundle.</summary>
public enum ModuleBinaryFormat
{
    FMT_BIN = 0,
    FMT_LZ4 = 1,
    FMT_FILE_REF = 2,
}

/// <summary>Indexes a script bundle once and decodes each module when it is asked for.</summary>
public sealed class ModuleLoader : IModuleLoader
{
    /// <summary>A module's format and the position of its payload in the bundle.</summary>
    public readonly record struct Entry(ModuleBinaryFormat format, long stream_pos);

    // One byte of an LZ4 block never stands for more decoded bytes than this.
    const long MaxLz4Ratio = 255;

    public readonly bool strict;

    readonly Dictionary<ulong, Entry> index = [];
    readonly Dictionary<ulong, string> names = [];
    readonly HashSet<ulong> functions = [];
    readonly Func<string, byte[]?> readFile;
    readonly MemoryStream moduleStream = new();
    readonly MsgPackDataReader moduleReader;
    MsgPackDataReader bundleReader;

    /// <param name="readFile">
    /// Reads the file that a module stored by reference names, or gives none when it must not be read; the path comes
    /// from the bundle. Without it, no reference is followed.
    /// </param>
    public ModuleLoader(Stream source, bool strict = true, Func<string, byte[]?>? readFile = null)
    {
        this.strict = strict;
        this.readFile = readFile ?? (_ => null);
        moduleReader = new MsgPackDataReader(moduleStream);
        Load(source);
    }

    [MemberNotNull(nameof(bundleReader))]
    public void Load(Stream source)
    {
        index.Clear();
        source.Position = 0;
        bundleReader = new MsgPackDataReader(source);

        Verify(bundleReader.ReadI32(out int count), "the number of modules cannot be read");
        for (int i = 0; i < count; i++)
        {
            string where = $" of module {i + 1} of {count} cannot be read";
            Verify(bundleReader.ReadI32(out int format), "the format" + where);
            Verify(bundleReader.ReadU32(out uint id), "the id" + where);
            if (!index.TryAdd(id, new Entry((ModuleBinaryFormat)format, source.Position)))
                throw new InvalidDataException("Key already exists: " + id);
            ReadPayload("the payload" + where);
        }
    }

    public AST_Module? LoadModule(HashedName id)
    {
        if (!index.TryGetValue(id.n, out var entry))
            return null;

        var result = Read(entry, out var module);
        if (strict && result != MetaIoError.SUCCESS)
            throw new InvalidDataException("Can't load module " + id);
        return module;
    }

    /// <summary>
    /// Decodes every module once and keeps none: a damaged one fails here as its first load would, and so does one
    /// stored under another module's id, or one that imports or calls into a module or function that the bundle
    /// lacks. Modules are still decoded when they are asked for; what they declare is kept for
    /// <see cref="HasFunction"/>.
    /// </summary>
    public void CheckModules()
    {
        names.Clear();
        functions.Clear();
        var contents = new Dictionary<ulong, ModuleContents>();
        foreach (var (id, entry) in index)
        {
            if (Read(entry, out var module) != MetaIoError.SUCCESS)
                throw new InvalidDataException("Can't load module " + new HashedName(id));
            if (module.nname != id)
                throw new InvalidDataException($"module :{id} holds the module {module.name}:{module.nname}");
            names[id] = module.name;
            contents[id] = ModuleContents.Of(module);
            functions.UnionWith(contents[id].functions);
        }

        foreach (var (id, module) in contents)
        {
            string who = $"module {Describe(id)}";
            foreach (uint import in module.imports.Where(import => !index.ContainsKey(import)))
                throw new InvalidDataException($"{who} imports the module :{import}, which the bundle lacks");
            foreach (var call in module.calls.Where(call => !functions.Contains(call.Name().n)))
            {
                throw new InvalidDataException(
                    $"{who} calls {call.name}, which the module {Describe(call.nname2)} does not declare");
            }
        }
    }

    /// <summary>Whether the bundle has the module, once <see cref="CheckModules"/> has run.</summary>
    public bool HasModule(uint id) => names.ContainsKey(id);

    /// <summary>Whether a checked module declares the function of this key (module id high, name hash low).</summary>
    public bool HasFunction(ulong key) => functions.Contains(key);

    /// <summary>A module's name and id, or its id alone when the bundle lacks it.</summary>
    public string Describe(ulong id) => $"{names.GetValueOrDefault(id)}:{id}";

    MetaIoError Read(Entry entry, out AST_Module module)
    {
        var (bytes, length) = DecodeBin(entry);
        moduleStream.SetData(bytes, 0, length);
        moduleReader.setPos(0);

        module = new AST_Module();
        Util.SetupASTFactory();
        try
        {
            return MetaHelper.syncSafe(MetaSyncContext.NewForRead(moduleReader), ref module);
        }
        finally
        {
            Util.RestoreASTFactory();
        }
    }

    /// <summary>The module record's bytes, in a scratch buffer; a damaged LZ4 block gives no bytes.</summary>
    public (byte[] bytes, int length) DecodeBin(Entry entry)
    {
        bundleReader.setPos(entry.stream_pos);
        var (payload, length) = ReadPayload();
        switch (entry.format)
        {
            case ModuleBinaryFormat.FMT_BIN:
                return (payload, length);
            case ModuleBinaryFormat.FMT_LZ4:
                return Decompress(payload.AsSpan(0, length));
            case ModuleBinaryFormat.FMT_FILE_REF:
                string path = Encoding.UTF8.GetString(payload, 0, length);
                byte[] file = readFile(path) ?? throw new InvalidDataException(
                    $"a module refers to the file '{path}', which is no regular file inside the resources folder");
                return (file, file.Length);
            default:
                throw new InvalidDataException("Unknown format: " + (int)entry.format);
        }
    }

    static (byte[], int) Decompress(ReadOnlySpan<byte> payload)
    {
        if (!BinaryPrimitives.TryReadUInt32LittleEndian(payload, out uint announced))
            return ([], 0);

        // The block decides the length; the prefix is only the first guess at the room it needs.
        var block = payload[sizeof(uint)..];
        long most = Math.Min(block.Length * MaxLz4Ratio, Array.MaxLength);
        byte[] buffer = TempBuffer.Get();
        for (long room = Math.Min(announced, most); ; room = Math.Min(2L * buffer.Length, most))
        {
            if (buffer.Length < room)
                TempBuffer.Update(buffer = new byte[room]);
            int length = LZ4Codec.Decode(block, buffer);
            if (length >= 0 || buffer.Length >= most)
                return (buffer, Math.Max(length, 0));
        }
    }

    (byte[], int) ReadPayload(string failure = "a payload cannot be read")
    {
        byte[] buffer = TempBuffer.Get();
        Verify(bundleReader.ReadRaw(ref buffer, out int length), failure);
        TempBuffer.Update(buffer);
        return (buffer, length);
    }

    static void Verify(MetaIoError result, string failure)
    {
        if (result != MetaIoError.SUCCESS)
            throw new InvalidDataException(failure);
    }
}
