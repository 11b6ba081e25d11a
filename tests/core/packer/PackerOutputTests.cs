/*
 * Checks what the packer leaves on disk when something goes wrong. One test packs good content,
 * adds a mistake and packs again through PackBundles; the other makes Pack.Write fail part of the
 * way.
 */
using Compiler;
using Packer;

namespace Core.Tests;

public class PackerOutputTests : EngineTest
{
    string Output => Path.Combine(Folder, "resources");

    [Theory]
    [InlineData("scripts/broken.zem", "int Main() { return nothing; }", "ext_config/zem")]
    [InlineData("configs/broken.yaml", "ProtoUnti: {}", "ext_config/configs/packed_bundle")]
    public void A_step_with_a_mistake_writes_no_bundle_for_a_game_to_find(string file, string text, string bundle)
    {
        WriteResource("content/scripts/fine.zem", "int Main() { return 1; }");
        WriteResource("content/configs/fine.yaml", "ConfBase: {}");
        var pack = new Pack([Path.Combine(Folder, "content")], Output);
        PackBundles(pack);
        Assert.Empty(pack.Errors);
        // The bundle must exist first; only then does its absence below prove that a failed step
        // removes the earlier one.
        Assert.True(File.Exists(Path.Combine(Output, bundle)));

        WriteResource("content/" + file, text);
        pack = new Pack([Path.Combine(Folder, "content")], Output);
        PackBundles(pack);
        Assert.NotEmpty(pack.Errors);
        Assert.False(File.Exists(Path.Combine(Output, bundle)));
    }

    [Fact]
    public void An_output_is_written_whole_or_not_at_all()
    {
        var pack = new Pack([Path.Combine(Folder, "content")], Output);
        pack.Write("sounds/hit.wav", [1, 2, 3]);
        Assert.Throws<IOException>(() => pack.Write("sounds/hit.wav", file =>
        {
            // Some bytes are written before the failure, so writing straight into the target would
            // have damaged the old file.
            file.Write([9, 9]);
            throw new IOException("the disk is full");
        }));
        Assert.Throws<IOException>(() => pack.Write("sounds/new.wav", _ => throw new IOException("the disk is full")));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(Output, "sounds/hit.wav")));
        // Neither new.wav nor a temporary file may remain after the failed writes.
        Assert.Equal(["hit.wav"], Directory.GetFiles(Path.Combine(Output, "sounds")).Select(Path.GetFileName));
    }

    static void PackBundles(Pack pack)
    {
        // Scripts go first because the config step takes the functions they yield.
        var functions = ScriptStep.Run(pack);
        ConfigStep.Run(pack, functions);
        ContentReader.NameChecks.Clear();
    }
}
