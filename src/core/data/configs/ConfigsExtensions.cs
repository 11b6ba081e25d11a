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

    public static void LoadFromBundle(this Configs configs) =>
        configs.Load(new MemoryStream(Platform.ReadResourceBytes(BundlePath, strict: true)!));
}
