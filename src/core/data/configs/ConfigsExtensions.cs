/// <summary>The ways in which the game fills a config store.</summary>
public static class ConfigsExtensions
{
    public const string BundlePath = "ext_config/configs/packed_bundle";

    /// <summary>Replaces everything that the store holds.</summary>
    public static void Load(Configs configs, Stream stream)
    {
        configs.Clear();
        configs.Load(stream);
    }

    /// <summary>Loads the game's bundle and checks every entry, so that a damaged one ends start-up.</summary>
    public static void LoadFromBundle(this Configs configs)
    {
        var bytes = Platform.ReadResourceBytes(BundlePath, strict: true)!;
        Platform.ReadingResource(BundlePath, () =>
        {
            configs.Load(new MemoryStream(bytes));
            configs.CheckEntries();
            return configs;
        });
    }
}
