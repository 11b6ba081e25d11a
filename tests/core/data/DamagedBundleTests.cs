/*
 * Damages a config bundle or a script bundle and checks the message with which start-up ends. Both
 * sound bundles are built once in static fields; a test alters a copy or crafts a new bundle,
 * Bundles writes the pair under the test's folder, and LoadConfigs on the returned G reads them.
 * Crafted records are written value by value with MsgPackWriter, through Record and the small
 * writers below it. Payloads walks a script bundle to find where each module's bytes lie.
 */
using System.Text;
using Compiler;
using Engine.Tests;
using game;
using MsgPack;
using Packer;
using vantrix;
using zem;

namespace Core.Tests;

/// <summary>Start-up reads both bundles whole: damage to either ends it with the resource and what is wrong.</summary>
public class DamagedBundleTests : EngineTest
{
    const string Configs = ConfigsExtensions.BundlePath;
    const string Scripts = ScriptEnvironment.BundlePath;
    const uint ShortConfig = 11, LongConfig = 12;

    /// <summary>
    /// Must stay above configBundle: static initialisers run from top to bottom, and below it this
    /// would still be null there.
    /// </summary>
    static readonly ConfBase shortRecord = new() { id = ShortConfig, strid = "@short" };

    /// <summary>
    /// The short record comes first and is stored plain. The 400 equal characters make the second
    /// one worth compressing, which the bad block case relies on.
    /// </summary>
    static readonly byte[] configBundle = ConfigBundle.Write(
        [shortRecord, new ConfBase { id = LongConfig, strid = "@" + new string('z', 400) }]);

    static readonly byte[] scriptBundle = CompileScripts();

    /// <summary>
    /// The header is nine bytes long and holds the length of the index at byte 5; the entries' data
    /// begins right after the index.
    /// </summary>
    static int DataStart => 9 + BitConverter.ToInt32(configBundle, 5);

    /// <summary>
    /// Holds only while the short record is stored uncompressed, as its encoded length is then its
    /// stored length.
    /// </summary>
    static int LongConfigAt => DataStart + Encoded.Of(shortRecord).Length;

    /// <summary>
    /// The first string picks the case in the test's switch, and its opening word also tells which
    /// resource the message must name. The second is a regular expression, so literal parentheses
    /// in it are escaped.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "configs empty", "Header read error: .*" },
        { "configs cut in the header", "Header read error: .*" },
        { "configs cut in the index", "bad .*" },
        { "configs cut in the last entry", $"Bad config read {LongConfig} FAIL_READ" },
        { "configs with a flipped byte in the index", "bad array" },
        { "configs with a flipped byte in an entry", $"Bad config read {ShortConfig} TYPE_DONT_MATCH" },
        { "configs with a field of the wrong type", $"Bad config read {ShortConfig} TYPE_DONT_MATCH" },
        { "configs with an entry longer than its record",
            $"Bad config read {ShortConfig} FAIL_READ \\(@short\\): bytes are left after its record" },
        { "configs with a bad block", $"Bad config read {LongConfig} FAIL_READ" },
        { "scripts empty", "the number of modules cannot be read" },
        { "scripts cut after the count", "the format of module 1 of 2 cannot be read" },
        { "scripts cut in a module", "the payload of module 2 of 2 cannot be read" },
        { "scripts with a flipped byte in the index", "the payload of module 1 of 2 cannot be read" },
        { "scripts with a flipped byte in a module", "Can't load module :\\d+" },
        { "scripts with a bad block", "Can't load module :\\d+" },
        { "scripts with a module that does not decode", "Can't load module :7" },
    };

    [Fact]
    public void Both_bundles_whole_load_and_leave_every_record_to_its_first_lookup()
    {
        var g = Bundles(configBundle, scriptBundle);
        g.LoadConfigs();
        // Both entries are known but none is decoded, so checking the bundle at start-up does not
        // fill the cache.
        Assert.Equal((2, 0), (g.Configs.Count, g.Configs.Resolved));
        Assert.Empty(Interpreter.instance.loaded_modules);
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_bundle_ends_start_up_naming_it_and_what_is_wrong(string damage, string what)
    {
        // Copies, as some cases change bytes in place and the static arrays serve the other tests
        // too.
        var (configs, scripts) = (configBundle.ToArray(), scriptBundle.ToArray());
        // The payloads are located before the damage is done, while the bundle can still be
        // walked.
        var (modules, at) = (Payloads(scripts), damage.StartsWith("configs") ? Configs : Scripts);
        switch (damage)
        {
            case "configs empty": configs = []; break;
            case "configs cut in the header": configs = configs[..3]; break;
            // Cuts off the data and the last 12 bytes of the index, while the header still gives
            // the full length.
            case "configs cut in the index": configs = configs[..(DataStart - 12)]; break;
            case "configs cut in the last entry": configs = configs[..^6]; break;
            // Byte 9 heads the list of entries and byte 10 the first entry. The flip turns 0x96,
            // an array of six, into 0x86, a map of six.
            case "configs with a flipped byte in the index": configs[10] ^= 0x10; break;
            // The record's array header, 0x92, becomes 0x6d, which reads as the number 109.
            case "configs with a flipped byte in an entry": configs[DataStart] ^= 0xff; break;
            // Overwrites the id, the first field, with an empty string.
            case "configs with a field of the wrong type": configs[DataStart + 1] = 0xa0; break;
            // The entry grows from 9 bytes to 10 and so takes in the first byte of the next one.
            case "configs with an entry longer than its record": configs[ShortSizeAt()]++; break;
            // Leaves the four-byte length prefix alone and spoils only the compressed block, which
            // runs to the end of the bundle.
            case "configs with a bad block": configs.AsSpan(LongConfigAt + 4).Fill(0xff); break;
            case "scripts empty": scripts = []; break;
            // The count of 2 fits in one byte, so the cut falls just before the first module's
            // format.
            case "scripts cut after the count": scripts = scripts[..1]; break;
            case "scripts cut in a module": scripts = scripts[..^3]; break;
            case "scripts with a flipped byte in the index":
                // Hits the first byte of the payload's header, which is one byte long for payloads
                // under 32 bytes and three bytes otherwise. Clearing its top bit makes it a small
                // number: 0xda becomes 0x5a.
                scripts[modules[0].Start - (modules[0].Length < 32 ? 1 : 3)] ^= 0x80;
                break;
            case "scripts with a flipped byte in a module": scripts[modules[0].Start] ^= 0xff; break;
            case "scripts with a bad block":
                var packed = modules.Single(module => module.Format == (int)ModuleBinaryFormat.FMT_LZ4);
                scripts.AsSpan(packed.Start + 4, packed.Length - 4).Fill(0xff);
                break;
            // The payload is well-formed MessagePack, an array holding the number 1, but no
            // module. Its id, 7, is what the message ends with.
            case "scripts with a module that does not decode": scripts = Bundle((0, 7, [0x91, 0x01])); break;
        }

        var error = Assert.ThrowsAny<Exception>(() => Bundles(configs, scripts).LoadConfigs());
        Assert.Matches($"^the resource {at} is damaged: {what}$", error.Message);
    }

    /// <summary>Records whose bytes frame well but hold what no record of the schema can be.</summary>
    public static TheoryData<string, string> Crafted => new()
    {
        { "a reward item that holds one of its own class 100000 deep", "GENERIC: its arrays nest deeper than 64" },
        { "a shop whose items list a loot item", "GENERIC: a ConfLootItem stands where a ConfBaseShopItem belongs" },
        { "a reward whose item is a loot item", "GENERIC: a ConfLootItem stands where a ConfBaseShopItem belongs" },
        { "a shop whose item has a class id that no class has", "TYPE_DONT_MATCH: no record class has the id 5" },
    };

    [Theory]
    [MemberData(nameof(Crafted))]
    public void A_record_that_no_class_can_hold_ends_start_up_naming_the_entry_and_why(string crafted, string what)
    {
        const uint Id = 21;
        // The class id goes into the index entry and the bytes become its data, so the two must
        // describe the same class for the fault to lie deeper in the record. The last arm serves
        // the deeply nested case.
        var (classId, record) = crafted switch
        {
            "a shop whose items list a loot item" => (ClassOf<ConfBaseShop>(), Record(Id, 0, Items(Loot))),
            "a shop whose item has a class id that no class has" =>
                (ClassOf<ConfBaseShop>(), Record(Id, 0, Items(write => Polymorphic(write, 5, 0)))),
            "a reward whose item is a loot item" => (ClassOf<ConfLevelItemRewards>(), Rewards(Id, Loot)),
            _ => (ClassOf<ConfLevelItemRewards>(), Rewards(Id, Nested(100_000))),
        };

        var g = Bundles(ConfigBundleOf(Id, classId, record), scriptBundle);
        var error = Assert.ThrowsAny<Exception>(g.LoadConfigs);
        Assert.Equal($"the resource {Configs} is damaged: Bad config read {Id} {what.Replace(":", " (@crafted):")}",
            error.Message);

        static byte[] Rewards(uint id, Action<MsgPackWriter> item) => Record(id, Items(Reward(item)), 0f, 0f);

        // Each level opens an array of five: class id, two strings, the nested item and a number.
        // The closing numbers can only follow the innermost item, hence the second loop. Loops in
        // place of recursion keep 100000 levels from using up the stack here.
        static Action<MsgPackWriter> Nested(int depth) => write =>
        {
            for (int level = 0; level < depth; level++)
            {
                write.WriteArrayHeader(5);
                write.Write(ClassOf<ConfLevelRewardItem>());
                write.Write("");
                write.Write("");
            }
            Loot(write);
            for (int level = 0; level < depth; level++)
                write.Write(0);
        };
    }

    /// <summary>A file reference in either bundle may name a regular file among the resources, nothing else.</summary>
    [Theory]
    [InlineData(Configs, "ext_config/record")]
    [InlineData(Configs, "ext_config/pipe", "pipe")]
    [InlineData(Configs, "ext_config", "folder")]
    [InlineData(Configs, "../outside", "outside")]
    [InlineData(Configs, "ext_config/link", "a link to a file outside")]
    [InlineData(Scripts, "ext_config/record")]
    [InlineData(Scripts, "ext_config/pipe", "pipe")]
    [InlineData(Scripts, "../outside", "outside")]
    [InlineData(Scripts, "ext_config/link", "a link to a file outside")]
    public void A_file_reference_is_followed_only_to_a_regular_file_among_the_resources(
        string bundle, string path, string? damage = null)
    {
        // This file lies beside the test's folder and not in it, so the folder's name is added to
        // keep it apart from those of other tests.
        var outside = $"outside-{Path.GetFileName(Folder)}";
        path = path.Replace("outside", outside);
        var reference = Encoding.UTF8.GetBytes(path);
        var g = bundle == Configs
            ? Bundles(ConfigBundleOf(ShortConfig, ClassOf<ConfBase>(), reference, ConfEntry.FMT_FILE_REF), scriptBundle)
            : Bundles(configBundle, Bundle(((int)ModuleBinaryFormat.FMT_FILE_REF, Hash.CRC28("short"), reference)));
        // The same valid bytes go inside and outside the folder, so a refusal can only be due to
        // where the path leads and not to the content.
        var record = bundle == Configs ? Encoded.Of(shortRecord) : ShortModule();
        outside = Path.Combine(Folder, "..", outside);
        File.WriteAllBytes(outside, record);
        File.WriteAllBytes(Path.Combine(Folder, "ext_config/record"), record);
        File.CreateSymbolicLink(Path.Combine(Folder, "ext_config/link"), outside);
        SpoiltFile.Make(Path.Combine(Folder, "ext_config/pipe"), "a named pipe");

        try
        {
            // Without a damage label the reference must be followed. The label itself only names
            // the case.
            if (damage is null)
            {
                g.LoadConfigs();
                if (bundle == Configs)
                    Assert.Equal("@short", g.Configs.Get(ShortConfig).strid);
                else
                    Assert.Equal("short", ScriptEnvironment.Bundle.LoadModule(Hash.CRC28("short"))!.name);
                return;
            }
            var error = Assert.ThrowsAny<Exception>(g.LoadConfigs);
            var who = bundle == Configs ? $"config {ShortConfig}" : "a module";
            var why = "which is no regular file inside the resources folder";
            Assert.Equal($"the resource {bundle} is damaged: {who} refers to the file '{path}', {why}", error.Message);
        }
        finally
        {
            // The test's folder does not contain this file, so it is deleted here, whether the
            // test passes or not.
            File.Delete(outside);
        }
    }

    [Theory]
    [InlineData(Configs)]
    [InlineData(Scripts)]
    public void A_missing_bundle_ends_start_up_naming_it(string missing)
    {
        var g = Bundles(configBundle, scriptBundle);
        // Deleted after Bundles has written both, which works because nothing is read before
        // LoadConfigs. The message differs from that of a damaged bundle.
        File.Delete(Path.Combine(Folder, missing));
        Assert.Equal($"No such resource file {missing}", Assert.ThrowsAny<Exception>(g.LoadConfigs).Message);
    }

    /// <summary>
    /// Writes the two bundles and returns a G that has not loaded them yet, so a test can still add
    /// or delete files before it calls LoadConfigs.
    /// </summary>
    G Bundles(byte[] configs, byte[] scripts)
    {
        foreach (var (path, bytes) in new[] { (Configs, configs), (Scripts, scripts) })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, path))!);
            File.WriteAllBytes(Path.Combine(Folder, path), bytes);
        }
        return new SceneObject("G").Add<G>();
    }

    /// <summary>Where the index holds the byte length of the first entry, the last of its values.</summary>
    static int ShortSizeAt()
    {
        var stream = new MemoryStream(configBundle) { Position = 9 };
        var reader = new MsgPackReader(stream);
        // Seven reads pass the two array headers and then format, id, hash, class id and offset,
        // which leaves the stream at the size.
        for (int value = 0; value < 7; value++)
            reader.Read();
        return (int)stream.Position;
    }

    static uint ClassOf<T>() => RecordSchema.ClassId(typeof(T));

    /// <summary>A bundle of one entry, "@crafted" unless its bytes are a file reference.</summary>
    static byte[] ConfigBundleOf(uint id, uint classId, byte[] stored, uint format = ConfEntry.FMT_BIN)
    {
        // The index gets its own stream because its length must be written ahead of it.
        var index = new MemoryStream();
        var entries = new MsgPackWriter(index);
        entries.WriteArrayHeader(1);
        entries.WriteArrayHeader(6);
        foreach (uint value in new[] { format, id, Hash.CRC32("@crafted"), classId, 0u, (uint)stored.Length })
            entries.Write(value);

        var bundle = new MemoryStream();
        var header = new BinaryWriter(bundle);
        // The global prefix is needed because the constant Configs of this class hides the type of
        // that name.
        header.Write(global::Configs.BIN_REGULAR);
        header.Write(1u);
        header.Write((uint)index.Length);
        index.WriteTo(bundle);
        bundle.Write(stored);
        return bundle.ToArray();
    }

    /// <summary>A record of a class derived from the config base, "@crafted", with the fields that follow.</summary>
    static byte[] Record(uint id, params object[] fields)
    {
        var bytes = new MemoryStream();
        var write = new MsgPackWriter(bytes);
        write.WriteArrayHeader(2 + fields.Length);
        write.Write(id);
        write.Write("@crafted");
        // The array header has already counted these fields, so a new type of field needs its own
        // case here to keep the record whole.
        foreach (var field in fields)
        {
            switch (field)
            {
                case int number: write.Write(number); break;
                case float number: write.Write(number); break;
                case Action<MsgPackWriter> nested: nested(write); break;
            }
        }
        return bytes.ToArray();
    }

    static Action<MsgPackWriter> Items(Action<MsgPackWriter> item) => write =>
    {
        write.WriteArrayHeader(1);
        item(write);
    };

    /// <summary>
    /// This array has no class id, unlike the five-value levels of the nested case: it holds two
    /// strings, the item and a number.
    /// </summary>
    static Action<MsgPackWriter> Reward(Action<MsgPackWriter> item) => write =>
    {
        write.WriteArrayHeader(4);
        write.Write("");
        write.Write("");
        item(write);
        write.Write(0);
    };

    /// <summary>
    /// The class id comes first and then the record's three fields, which are id, string id and
    /// prefab.
    /// </summary>
    static void Loot(MsgPackWriter write)
    {
        write.WriteArrayHeader(4);
        write.Write(ClassOf<ConfLootItem>());
        write.Write(0);
        write.Write("");
        write.Write("");
    }

    static void Polymorphic(MsgPackWriter write, uint classId, int field)
    {
        write.WriteArrayHeader(2);
        write.Write(classId);
        write.Write(field);
    }

    static byte[] ShortModule()
    {
        var (format, start, length) = Payloads(scriptBundle)[0];
        // The bytes are used as a file's whole content, so they must be the plain module and not a
        // compressed block.
        Assert.Equal((int)ModuleBinaryFormat.FMT_BIN, format);
        return scriptBundle[start..(start + length)];
    }

    static byte[] CompileScripts()
    {
        var bindings = SymbolTable.CreateBuiltins();
        // Sixty equal statements make the long module compressible, while the short one stays
        // plain.
        var body = string.Concat(Enumerable.Repeat("total = total + 1; ", 60));
        var compiled = ScriptCompiler.Compile(
        [
            new ScriptSource("short", "short", "int Main() { return 1; }"),
            new ScriptSource("long", "long", $"int Main() {{ int total = 0; {body} return total; }}"),
        ], bindings);
        Assert.Empty(compiled.Errors);
        // The bad block case looks for a compressed module with Single, so a bundle without one is
        // caught here first.
        Assert.Contains(Payloads(compiled.Bundle), module => module.Format == (int)ModuleBinaryFormat.FMT_LZ4);
        return compiled.Bundle;
    }

    static List<(int Format, int Start, int Length)> Payloads(byte[] bundle)
    {
        var stream = new MemoryStream(bundle);
        var reader = new MsgPackReader(stream);
        var found = new List<(int, int, int)>();
        reader.Read();
        for (long count = reader.Integer; count > 0; count--)
        {
            reader.Read();
            int format = (int)reader.Integer;
            reader.Read();
            reader.Read();
            // Reading the payload's header leaves the stream at its first byte, so the position is
            // the start. The payload itself is not consumed and has to be skipped by hand.
            found.Add((format, (int)stream.Position, reader.Length));
            stream.Position += reader.Length;
        }
        return found;
    }

    /// <summary>
    /// Writes the layout that Payloads walks: the count, then format, id and raw payload for each
    /// module.
    /// </summary>
    static byte[] Bundle(params (int Format, uint Id, byte[] Payload)[] modules)
    {
        var bytes = new MemoryStream();
        var writer = new MsgPackWriter(bytes);
        writer.Write(modules.Length);
        foreach (var (format, id, payload) in modules)
        {
            writer.Write(format);
            writer.Write(id);
            writer.WriteRaw(payload);
        }
        return bytes.ToArray();
    }
}
