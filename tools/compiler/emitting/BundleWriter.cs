using System.Buffers.Binary;
using K4os.Compression.LZ4;
using MsgPack;
using zem;

namespace Compiler;

/// <summary>Packs module records into the bundle that the run time's loader reads.</summary>
public static class BundleWriter
{
    public static byte[] Write(IReadOnlyList<AST_Module> modules)
    {
        var bundle = new MemoryStream();
        var writer = new MsgPackWriter(bundle);
        writer.Write(modules.Count);
        foreach (var module in modules)
        {
            var plain = Encode(module);
            var packed = Compress(plain);
            var (format, payload) = packed.Length < plain.Length
                ? (ModuleBinaryFormat.FMT_LZ4, packed)
                : (ModuleBinaryFormat.FMT_BIN, plain);
            writer.Write((int)format);
            writer.Write(module.nname);
            writer.WriteRaw(payload);
        }
        return bundle.ToArray();
    }

    public static byte[] Encode(AST_Module module)
    {
        var bytes = new MemoryStream();
        MetaHelper.sync(MetaSyncContext.NewForWrite(new RecordWriter(new MsgPackWriter(bytes))), ref module);
        return bytes.ToArray();
    }

    static byte[] Compress(byte[] plain)
    {
        var packed = new byte[sizeof(uint) + LZ4Codec.MaximumOutputSize(plain.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(packed, plain.Length);
        var length = LZ4Codec.Encode(plain, packed.AsSpan(sizeof(uint)), LZ4Level.L09_HC);
        return packed[..(sizeof(uint) + length)];
    }
}
