/*
 * Packs small YAML configs and checks either the records that the game reads back or the errors
 * that the packer reports. Each test goes through PackWith, which writes the files under the
 * test's folder and runs the template step and then the config step. It also adds one template,
 * one loot config and one script function, which are the names that the YAML can refer to.
 */
using Compiler;
using game;
using Packer;

namespace Core.Tests;

public class ConfigPackingTests : EngineTest
{
    [Fact]
    public void Names_become_ids_and_the_game_finds_the_records()
    {
        var pack = PackWith(("unit", """
            ProtoUnit:
              prefab: Units/Raider
              script: raider.Main
              reward: [{ proto_id: "@loot/coin" }]
              abilities: [{ name: a }, { name: a }, { name: a }]
            """), ("shop", "ConfBaseShop: { confItems: [ConfSkinShopItem: { price: 5 }, ConfBaseShopItem: {}] }"));
        Assert.Empty(pack.Errors);

        var configs = new Configs();
        configs.LoadFromBundle();
        var unit = configs.Get<ProtoUnit>(Configs.ID("@unit"));
        // The ids 11 and 22 come from the FunctionId in PackWith. The YAML sets neither height nor
        // the amount below, so 2 and 1 are defaults.
        Assert.Equal(("@unit", 11u, 22u, 2f), (unit.strid, unit.script.mod_id, unit.script.fn, unit.height));
        Assert.Equal((166039439u, 1L), (unit.reward[0].proto_id, unit.reward[0].amount));
        Assert.Equal("@loot/coin", configs.StrID(166039439));
        Assert.Collection(
            configs.Get<ConfBaseShop>("@shop").confItems,
            skin => Assert.Equal(5u, Assert.IsType<ConfSkinShopItem>(skin).price),
            plain => Assert.IsType<ConfBaseShopItem>(plain));
        // One pack holds both plain and compressed entries, so reading it back covers the two
        // formats.
        Assert.Equal((ConfEntry.FMT_BIN, ConfEntry.FMT_LZ4), (configs[0].format, configs[2].format));
    }

    /// <summary>
    /// Single demands exactly one error, so a mistake must not set off others. Positions count from
    /// 1: in the second case "ProtoUnit: { " takes 12 characters and a space, which puts the field
    /// at column 14.
    /// </summary>
    [Theory]
    [InlineData("ProtoUnti: {}", "(1,1): error: unknown class 'ProtoUnti'; use one of: ProtoUnit")]
    [InlineData("ProtoUnit: { hitpoints: 1 }", "(1,14): error: unknown ProtoUnit field 'hitpoints'")]
    [InlineData("ProtoUnit: { script: raider.Mian }", "unknown script function 'raider.Mian'; use one of: raider.Main")]
    [InlineData("ProtoUnit: { prefab: Units/Rider }", "unknown template 'Units/Rider'; use one of: Units/Raider")]
    [InlineData("ProtoItem: { icon: Units/Raider }", "unknown sprite 'Units/Raider'")]
    [InlineData("ProtoUnit: { precache: [Nothing] }", "unknown resource 'Nothing'")]
    [InlineData("ConfLootSpawn: { items: ['@wrong'] }", "unknown ConfLootItem config '@wrong'; use one of: @loot/coin")]
    [InlineData("ConfBase: { id: 166039439 }", "'@loot/coin' has the id 166039439 too")]
    [InlineData("ConfBaseShop: { shopType: SKIN }", "a shop needs at least one item in 'confItems'")]
    [InlineData("ConfBaseMarket: { sections: [] }", "a market needs at least one entry in 'sections'")]
    [InlineData("ConfDailyReward: { days: [{}, {}] }", "the daily screen shows 9 days, but 'days' lists only 2")]
    public void A_mistake_is_reported_where_it_stands(string yaml, string error) =>
        Assert.Contains(error, Assert.Single(PackWith(("wrong", yaml)).Errors));

    [Theory]
    [InlineData(248, true)]
    [InlineData(249, false)]
    public void A_string_id_may_have_249_characters(int pathLength, bool packs)
    {
        // The parts add up to pathLength: 100 + 1 + 147 = 248. The id puts "@" before the path, so
        // 248 gives the allowed 249 and 249 gives 250.
        var path = new string('d', 100) + "/" + new string('n', pathLength - 101);
        var errors = PackWith((path, "ConfBase: {}")).Errors;
        Assert.Equal(packs ? [] : ["may have at most 249 characters, not 250"],
            errors.Select(error => error[error.IndexOf("may have")..]));
    }

    Pack PackWith(params (string Path, string Yaml)[] configs)
    {
        WriteResource("content/templates/Units/Raider.yaml", "{}");
        WriteResource("content/configs/loot/coin.yaml", "ConfLootItem: { id: 166039439 }");
        foreach (var (path, yaml) in configs)
            WriteResource($"content/configs/{path}.yaml", yaml);

        var pack = new Pack([Path.Combine(Folder, "content")], Path.Combine(Folder, "resources"));
        TemplateStep.Copy(pack);
        ConfigStep.Run(pack, new Dictionary<string, FunctionId> { ["raider.Main"] = new(11, 22) });
        // NameChecks is static and would otherwise carry its entries over into the next pack.
        ContentReader.NameChecks.Clear();
        return pack;
    }
}
