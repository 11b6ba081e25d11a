using System.Diagnostics.CodeAnalysis;

/// <summary>A second store of the same bundle, for tools that must not share the game's records.</summary>
public static class ConfigsHelper
{
    static Configs? configs;
    static Dictionary<string, Type>? list;

    public static Configs GetConfigs()
    {
        if (configs == null)
            LoadConfigs();
        return configs;
    }

    public static Dictionary<string, Type> GetConfigsList()
    {
        if (list == null)
            LoadConfigs();
        return list;
    }

    [MemberNotNull(nameof(configs), nameof(list))]
    public static void LoadConfigs()
    {
        var loaded = new Configs();
        loaded.LoadFromBundle();
        list = loaded.GetList();
        configs = loaded;
    }
}
