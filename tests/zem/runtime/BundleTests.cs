/*
 * Builds bundles by hand and checks how ModuleLoader and MsgPackDataReader read them, whole or
 * damaged. A bundle is a MessagePack stream with the number of entries, then a format, a module id
 * and a payload for each. The payload is an encoded module (format 0), the same in LZ4 behind a
 * four-byte length (1), or the path of a file that holds it (2). BundleWriter makes sound
 * payloads, Bundle wraps them and Load asks for the module under ModuleId.
 */
using System.Text;
using Compiler;
using K4os.Compression.LZ4;
using MsgPack;
using zem;
using static Zem.Tests.Trees;

namespace Zem.Tests;

public class BundleTests
{
    const string CannotLoad = "Can't load module :7";

    /// <summary>
    /// The sample goes beyond the short forms: an id of uint.MaxValue, a name whose 5 letters take
    /// 7 bytes in UTF-8, and 20 statements, more than the 15 that the shortest MessagePack array
    /// header can count.
    /// </summary>
    static readonly byte[] sample = BundleWriter.Encode(Module(
        new AST_Import { modules = [1, uint.MaxValue] },
        new AST_LambdaDecl { useparams = [new AST_UseParam { nname = 3, name = "größe" }] },
        Func("f", ["a", "b"], [.. Enumerable.Range(0, 20).Select(n => Seq(Say(n - 0.5)))])));

    static byte[] Bundle(params (int Format, byte[] Payload)[] entries)
    {
        var bytes = new MemoryStream();
        var writer = new MsgPackWriter(bytes);
        writer.Write(entries.Length);
        foreach (var (format, payload) in entries)
        {
            writer.Write(format);
            writer.Write(ModuleId);
            writer.WriteRaw(payload);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// The announced length is written as given and need not be true. The block is first sized for
    /// the worst case and then cut to the length that Encode returns.
    /// </summary>
    static byte[] Lz4(byte[] plain, uint announced)
    {
        byte[] block = new byte[LZ4Codec.MaximumOutputSize(plain.Length)];
        return [.. BitConverter.GetBytes(announced), .. block[..LZ4Codec.Encode(plain, block.AsSpan())]];
    }

    static AST_Module? Load(byte[] bundle, bool strict = true, Func<string, byte[]?>? files = null) =>
        new ModuleLoader(new MemoryStream(bundle), strict, files).LoadModule(ModuleId);

    [Fact]
    public void Every_record_is_made_by_the_hash_of_its_name()
    {
        // The count guards the search itself, since Assert.All passes on an empty list. A new
        // record class has to raise it and be known to the factory.
        var classes = typeof(AST).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BaseMetaStruct))).ToList();
        Assert.Equal(27, classes.Count);
        Assert.All(classes, type => Assert.IsType(type, AST_Factory.createById(Hash.CRC28(type.Name))));
    }

    [Fact]
    public void Fields_are_read_by_position_and_unknown_trailing_ones_are_skipped()
    {
        // [[[AST_Call, [], FUNC, 1, 2, "f", 67, 4, 5, {1: ["x"]}], [AST_Break]], 7, "m"]
        byte[] record = Convert.FromHexString(
            "9392" + "9ACE028CA3D790030102A166430405810191A178" + "91CE0594088A" + "07A16D");
        var module = Load(Bundle((0, record)))!;

        var call = Assert.IsType<AST_Call>(module.children[0]);
        // The name's number joins two fields of the record, the second as the upper 32 bits: 2 ·
        // 2³² + 1 = 8589934593.
        Assert.Equal((EnumCall.FUNC, "f:8589934593"), (call.type, call.Name().ToString()));
        Assert.Equal((67u, 4u, 5u), (call.cargs_bits, call.scope_ntype, call.line_num));
        Assert.IsType<AST_Break>(module.children[1]);
        Assert.Equal((7u, "m"), (module.nname, module.name));
    }

    [Fact]
    public void The_reader_counts_the_entries_of_each_array()
    {
        // [4294967295, int64 5, int64 5], [], then nothing
        byte[] bytes = Convert.FromHexString("93CEFFFFFFFF" + "D30000000000000005" + "D30000000000000005" + "90");
        var reader = new MsgPackDataReader(new MemoryStream(bytes));

        Assert.Equal(MetaIoError.SUCCESS, reader.BeginArray());
        Assert.Equal((MetaIoError.SUCCESS, -1), (reader.ReadI32(out int whole), whole));
        // The refused int64 still uses up its entry. After it and the ReadDouble all three entries
        // are gone, which the reader shows as -1, just as for the empty array below.
        Assert.Equal(MetaIoError.TYPE_DONT_MATCH, reader.ReadI32(out _));
        Assert.Equal((MetaIoError.SUCCESS, 5.0), (reader.ReadDouble(out double number), number));
        Assert.Equal((-1, MetaIoError.DATA_MISSING), (reader.ArrayEntriesLeft(), reader.ReadString(out _)));
        Assert.Equal(MetaIoError.SUCCESS, reader.EndArray());
        Assert.Equal(MetaIoError.SUCCESS, reader.BeginArray());
        Assert.Equal((-1, MetaIoError.SUCCESS), (reader.ArrayEntriesLeft(), reader.EndArray()));
        Assert.Equal(MetaIoError.FAIL_READ, reader.ReadU32(out _));
    }

    [Fact]
    public void All_formats_give_the_same_module_whatever_length_is_announced()
    {
        string path = Path.GetTempFileName();
        File.WriteAllBytes(path, sample);
        (int, byte[])[] entries =
        [
            (0, sample),
            (1, Lz4(sample, 0)),
            (1, Lz4(sample, (uint)sample.Length)),
            (1, Lz4(sample, uint.MaxValue)),
            (2, Encoding.UTF8.GetBytes(path)),
        ];

        // Encoding the loaded module again must give the sample's bytes, so a field lost in any
        // format would show. The three LZ4 entries announce 0, the right length and the largest
        // uint, and all of them load.
        Assert.All(entries,
            entry => Assert.Equal(sample, BundleWriter.Encode(Load(Bundle(entry), files: File.ReadAllBytes)!)));
        // The same path entry is refused when no files function is passed, because the temporary
        // file lies outside the resources folder.
        Fails($"a module refers to the file '{path}', which is no regular file inside the resources folder",
            () => Load(Bundle(entries[^1])));
        File.Delete(path);
    }

    [Fact]
    public void A_bad_bundle_is_reported_and_the_record_factory_restored()
    {
        Assert.Null(Load(Bundle()));
        Fails("the number of modules cannot be read", () => Load([]));
        // Here the bundle itself is cut, so the payload is shorter than its header says. Further
        // down the payload is cut before it is wrapped, so the bundle reads well and the module
        // inside fails.
        Fails("the payload of module 1 of 1 cannot be read", () => Load(Bundle((0, sample))[..^1]));
        Fails("Key already exists: 7", () => Load(Bundle((0, sample), (0, sample))));
        Fails("Unknown format: 3", () => Load(Bundle((3, sample))));
        Fails(CannotLoad, () => Load(Bundle((0, sample[..^1]))));
        Fails(CannotLoad, () => Load(Bundle((1, [1, 2]))));
        Fails(CannotLoad, () => Load(Bundle((0, [0x93, 0xdd, 0x7f, 0xff, 0xff, 0xff]))));
        // The factory hook is static, so one left set by any failed load above would reach later
        // readers.
        Assert.Null(MetaHelper.CreateById);
        // The children come before the module's name in the record, so a reader that is not strict
        // keeps all three when the last byte is missing.
        Assert.Equal(3, Load(Bundle((0, sample[..^1])), strict: false)!.children.Count);
    }

    [Fact]
    public void A_check_decodes_every_module_and_names_the_first_that_fails()
    {
        var lenient = new ModuleLoader(new MemoryStream(Bundle((1, [1, 2]))), strict: false);
        Assert.NotNull(lenient.LoadModule(ModuleId));
        // CheckModules throws for a payload that LoadModule has just let pass, so the check is
        // strict even when the loader is not.
        Fails(CannotLoad, lenient.CheckModules);
        var whole = BundleWriter.Encode(Module(Func("f", [], Call("f"), Say(1))));
        new ModuleLoader(new MemoryStream(Bundle((1, Lz4(whole, 0))))).CheckModules();
    }

    [Fact]
    public void A_check_finds_a_module_under_another_id_and_what_a_module_names_that_is_not_there()
    {
        var other = Module(Func("f", []));
        other.nname = 8;
        Fails("module :7 holds the module hand:8", () => Check(other));
        Fails("module hand:7 imports the module :1, which the bundle lacks", () => Check(Module(
            new AST_Import { modules = [ModuleId, 1] })));
        Fails("module hand:7 calls g, which the module hand:7 does not declare", () => Check(Module(
            Func("f", [], Call("f"), Call("g")))));

        // The upper half of a call's name is the id of the module that should declare the
        // function, here 9 instead of the module's own.
        var elsewhere = Call("h");
        elsewhere.nname2 = 9;
        Fails("module hand:7 calls h, which the module :9 does not declare",
            () => Check(Module(Func("f", [], elsewhere))));

        static void Check(AST_Module module) =>
            new ModuleLoader(new MemoryStream(Bundle((0, BundleWriter.Encode(module))))).CheckModules();
    }

    [Fact]
    public void Endless_nesting_is_an_error_and_not_a_stack_overflow()
    {
        byte[] level = Convert.FromHexString("9192CE0E54D513");
        byte[] record = [0x93, .. Enumerable.Repeat(level, 200_000).SelectMany(bytes => bytes), 0x90, 7, 0xa0];
        // One level loads, which shows that the bytes of a level are valid. The failure with
        // 200,000 of them thus comes from the depth alone.
        Assert.IsType<AST_Interim>(Load(Bundle((0, [0x93, .. level, 0x90, 7, 0xa0])))!.children[0]);
        Fails(CannotLoad, () => Load(Bundle((0, record))));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_damaged_bundle_loads_or_gives_a_known_error_within_bounded_memory(int format)
    {
        // The format is the seed, so a failing round can be repeated. Each round overwrites one to
        // three bytes of a fresh copy, the last of them always with a value from longHeaders,
        // taken in turn.
        var random = new Random(format);
        byte[] sound = Bundle((format, format == 0 ? sample : Lz4(sample, (uint)sample.Length)));
        byte[] longHeaders = [0xdb, 0xdc, 0xdd, 0xdf, 0xff, 0x7f];
        for (int round = 0; round < 2000; round++)
        {
            byte[] damaged = [.. sound];
            for (int hits = random.Next(1, 4); hits > 0; hits--)
                damaged[random.Next(damaged.Length)] = hits == 1 ? longHeaders[round % 6] : (byte)random.Next(256);

            long before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => Load(damaged));
            // A damaged length must not lead to a buffer of that size: one load may allocate at
            // most 1,048,576 bytes on this thread.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
            const string Unreadable = @"the (number of modules|.* of module \d+ of \d+) cannot be read";
            // The empty first alternative stands for a load without an error; any message outside
            // this list fails the test.
            Assert.Matches($"^(|{CannotLoad}|Unknown format: .*|{Unreadable})$", error?.Message ?? "");
        }
    }
}
