/*
 * Checks how Configs hashes names, loads a bundle's index and decodes its records. Load and Bundle
 * put a handwritten JSON index and raw entry bytes into a bundle in memory. An index entry lists
 * format, id, hash of the string id, class id, offset and size. Faults in the index show up in
 * Load, while faults in an entry show up only when Get decodes it.
 */
using System.Text;
using game;
using K4os.Compression.LZ4;

namespace Core.Tests;

public class ConfigsTests : EngineTest
{
    static readonly uint lootClass = Hash.CRC28(nameof(ConfLootItem));
    /// <summary>
    /// The stored id, 99, differs from the 7 in the index, so the tests can tell which of them a
    /// loaded record takes.
    /// </summary>
    static readonly byte[] coin = Encoded.FromJson("""[99,"@loot/coin","Loot/Coin"]""");

    [Fact]
    public void Names_hash_with_the_standard_checksum()
    {
        // CRC28 is the low 28 bits of CRC32: 1938400671 - 7 * 2^28 = 59352479.
        Assert.Equal((1938400671u, 59352479u, 0u), (Hash.CRC32("AST"), Hash.CRC28("AST"), Hash.CRC32("")));
        // A character outside ASCII is hashed as "?", so these two names collide.
        Assert.Equal(Hash.CRC32("a?"), Hash.CRC32("aé"));
        Assert.Equal(84305251u, Configs.ID("@game_levels"));

        string text = new('x', 5000), file = Path.Combine(Folder, "long");
        // The file does not exist yet, which gives false and no exception.
        Assert.False(Hash.CheckFileCRC32(file, 0));
        File.WriteAllText(file, text);
        Assert.True(Hash.CheckFileCRC32(file, Hash.CRC32(text)));
        Assert.False(Hash.CheckFileCRC32(file, 1));
    }

    [Fact]
    public void A_record_is_decoded_on_first_use_and_shared_until_released()
    {
        // The seventh value, "later", is extra and must not stop the entry from loading.
        var configs = Load($"[[0,7,{Hash.CRC32("@loot/coin")},{lootClass},0,{coin.Length},\"later\"]]", coin);
        Assert.True(configs.EntryExists<ConfBase>(7));
        Assert.False(configs.EntryExists<ConfBase>(7, exact_type_matching: true));
        // Resolved is still 0: neither the existence checks nor the id lookup decodes the record.
        Assert.Equal((7u, 0), (configs.ValidID("@loot/coin"), configs.Resolved));

        var item = configs.Get<ConfLootItem>("@loot/coin");
        Assert.Equal((7u, "Loot/Coin"), (item.id, item.prefab));
        Assert.Null(configs.Find<ConfBase>("loot/coin"));
        Assert.Equal("Invalid config: 7", Assert.Throws<Exception>(() => configs.Get<ProtoUnit>(7)).Message);

        // Marking alone keeps the record in use; the purge drops it, and the next Get decodes a
        // new object.
        configs.MarkReleased(item);
        Assert.Same(item, configs.Get(7));
        configs.PurgeMarkedToRelease();
        Assert.Equal(0, configs.Resolved);
        Assert.NotSame(item, configs.Get(7));
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(5000u)]
    [InlineData(uint.MaxValue)]
    public void A_compressed_entry_is_as_long_as_its_block_whatever_its_prefix_says(uint prefix)
    {
        string prefab = new('p', 60000);
        // LZ4 spends about one byte on 255 repeats, so 60000 equal characters need some 235 bytes
        // and fit in 1000.
        byte[] block = new byte[1000];
        int length = LZ4Codec.Encode(Encoded.Of(new ConfLootItem { prefab = prefab }), block);
        byte[] stored = [.. BitConverter.GetBytes(prefix), .. block[..length]];
        Assert.Equal(prefab, Load($"[[1,7,0,{lootClass},0,{stored.Length}]]", stored).Get<ConfLootItem>(7).prefab);
    }

    [Fact]
    public void An_entry_can_refer_to_a_file()
    {
        string file = Path.Combine(Folder, "coin");
        File.WriteAllBytes(file, coin);
        // The entry's data is the path itself, so its size in the index is the length of the path
        // and not of the record.
        byte[] path = Encoding.UTF8.GetBytes(file);
        Assert.Equal("@loot/coin", Load($"[[2,7,0,{lootClass},0,{path.Length}]]", path).StrID(7));
    }

    [Theory]
    [InlineData("[[4,1,0,0,0,1]]", "Unknown format: 4")]
    [InlineData("[[0,0,0,0,0,1]]", "0 id")]
    [InlineData("[[0,1,0,0,0,0]]", "0 size for 1")]
    [InlineData("[[0,1,0,0]]", "bad offset")]
    [InlineData("[[0,1,5,0,0,1],[0,1,6,0,0,1]]", "Duplicate id: 1(6) 1")]
    [InlineData("[[0,1,5,0,0,1],[0,2,5,0,0,1]]", "Duplicate id: 2(5) 2")]
    public void A_bad_index_throws_when_strict_and_warns_when_not(string index, string message)
    {
        // The data is empty though the entries claim a byte, so the message comes from the index
        // alone.
        Assert.Equal(message, Assert.Throws<Exception>(() => Load(index, [])).Message);
        Assert.False(new Configs { strict_loading_verification = false }.Load(Bundle(index, [])));
        Assert.EndsWith($"Loading failed! {message}\n", Log.GetHistory());
    }

    [Theory]
    [InlineData(3, "ConfBase", 3, "Unknown entry format: 3")]
    [InlineData(0, "ConfBase", 2, "Bad config read 7 FAIL_READ")]
    [InlineData(0, "ConfBase", int.MaxValue, "Bad config read 7 FAIL_READ")]
    [InlineData(0, "ConfBase", 3, "Bad config read 7 TYPE_DONT_MATCH")]
    [InlineData(0, "ConfBuffLevel", 3, "Bad config cast 7")]
    public void A_bad_entry_fails_when_it_is_first_used(int format, string type, int size, string message)
    {
        // The JSON becomes three bytes, 0x92 0x01 0x02. Size 2 cuts the record short, int.MaxValue
        // runs past the data, and size 3 reads it whole but finds a number where the string id
        // belongs.
        var configs = Load($"[[{format},7,0,{Hash.CRC28(type)},0,{size}]]", Encoded.FromJson("[1,2]"));
        Assert.Equal(message, Assert.Throws<Exception>(() => configs.Get(7)).Message);
    }

    static Configs Load(string index, byte[] data)
    {
        var configs = new Configs();
        Assert.True(configs.Load(Bundle(index, data)));
        return configs;
    }

    static MemoryStream Bundle(string indexJson, byte[] data)
    {
        byte[] index = Encoded.FromJson(indexJson);
        // The header takes nine bytes and ends with the length of the index; the entries' data
        // follows the index.
        return new([1, 0, 0, 0, 0, .. BitConverter.GetBytes(index.Length), .. index, .. data]);
    }
}
