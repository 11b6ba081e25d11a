using Compiler;
using game;
using MsgPack;
using Packer;
using zem;

namespace Core.Tests;

/// <summary>Start-up reads both bundles whole: damage to either ends it with the resource and what is wrong.</summary>
public class DamagedBundleTests : EngineTest
{
    const string Configs = ConfigsExtensions.BundlePath;
    const string Scripts = ScriptEnvironment.BundlePath;
    const uint ShortConfig = 11, LongConfig = 12;

    static readonly ConfBase shortRecord = new() { id = ShortConfig, strid = "@short" };

    static readonly byte[] configBundle = ConfigBundle.Write(
        [shortRecord, new ConfBase { id = LongConfig, strid = "@" + new string('z', 400) }]);

    static readonly byte[] scriptBundle = CompileScripts();

    static int DataStart => 9 + BitConverter.ToInt32(configBundle, 5);

    static int LongConfigAt => DataStart + Encoded.Of(shortRecord).Length;

    public static TheoryData<string, string> Damaged => new()
    {
        { "configs empty", "Header read error: .*" },
        { "configs cut in the header", "Header read error: .*" },
        { "configs cut in the index", "bad .*" },
        { "configs cut in the last entry", $"Bad config read {LongConfig} FAIL_READ" },
        { "configs with a flipped byte in the index", "bad array" },
        { "configs with a flipped byte in an entry", $"Bad config read {ShortConfig} TYPE_DONT_MATCH" },
        { "configs with a field of the wrong type", $"Bad config read {ShortConfig} TYPE_DONT_MATCH" },
        { "configs with an entry longer than its record", $"Bad config read {ShortConfig} FAIL_READ" },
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
        Assert.Equal((2, 0), (g.Configs.Count, g.Configs.Resolved));
        Assert.Empty(Interpreter.instance.loaded_modules);
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_bundle_ends_start_up_naming_it_and_what_is_wrong(string damage, string what)
    {
        var (configs, scripts) = (configBundle.ToArray(), scriptBundle.ToArray());
        var (modules, at) = (Payloads(scripts), damage.StartsWith("configs") ? Configs : Scripts);
        switch (damage)
        {
            case "configs empty": configs = []; break;
            case "configs cut in the header": configs = configs[..3]; break;
            case "configs cut in the index": configs = configs[..(DataStart - 12)]; break;
            case "configs cut in the last entry": configs = configs[..^6]; break;
            case "configs with a flipped byte in the index": configs[10] ^= 0x10; break;
            case "configs with a flipped byte in an entry": configs[DataStart] ^= 0xff; break;
            case "configs with a field of the wrong type": configs[DataStart + 1] = 0xa0; break;
            case "configs with an entry longer than its record": configs[ShortSizeAt()]++; break;
            case "configs with a bad block": configs.AsSpan(LongConfigAt + 4).Fill(0xff); break;
            case "scripts empty": scripts = []; break;
            case "scripts cut after the count": scripts = scripts[..1]; break;
            case "scripts cut in a module": scripts = scripts[..^3]; break;
            case "scripts with a flipped byte in the index":
                scripts[modules[0].Start - (modules[0].Length < 32 ? 1 : 3)] ^= 0x80;
                break;
            case "scripts with a flipped byte in a module": scripts[modules[0].Start] ^= 0xff; break;
            case "scripts with a bad block":
                var packed = modules.Single(module => module.Format == (int)ModuleBinaryFormat.FMT_LZ4);
                scripts.AsSpan(packed.Start + 4, packed.Length - 4).Fill(0xff);
                break;
            case "scripts with a module that does not decode": scripts = Bundle((0, 7, [0x91, 0x01])); break;
        }

        var error = Assert.ThrowsAny<Exception>(() => Bundles(configs, scripts).LoadConfigs());
        Assert.Matches($"^the resource {at} is damaged: {what}$", error.Message);
    }

    [Theory]
    [InlineData(Configs)]
    [InlineData(Scripts)]
    public void A_missing_bundle_ends_start_up_naming_it(string missing)
    {
        var g = Bundles(configBundle, scriptBundle);
        File.Delete(Path.Combine(Folder, missing));
        Assert.Equal($"No such resource file {missing}", Assert.ThrowsAny<Exception>(g.LoadConfigs).Message);
    }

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
        for (int value = 0; value < 7; value++)
            reader.Read();
        return (int)stream.Position;
    }

    static byte[] CompileScripts()
    {
        var bindings = SymbolTable.CreateBuiltins();
        var body = string.Concat(Enumerable.Repeat("total = total + 1; ", 60));
        var compiled = ScriptCompiler.Compile(
        [
            new ScriptSource("short", "short", "int Main() { return 1; }"),
            new ScriptSource("long", "long", $"int Main() {{ int total = 0; {body} return total; }}"),
        ], bindings);
        Assert.Empty(compiled.Errors);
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
            found.Add((format, (int)stream.Position, reader.Length));
            stream.Position += reader.Length;
        }
        return found;
    }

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
