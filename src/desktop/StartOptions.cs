/*
 * Builds the two options whose text needs its own parser. Each parser reports bad input through
 * AddError, which CommandLine.Run turns into one line and an exit code, and still returns a value.
 */
using System.CommandLine;

namespace Desktop;

/// <summary>The options that become <see cref="GameOptions"/>.</summary>
static class StartOptions
{
    static readonly Dictionary<string, Features> features = new()
    {
        ["shop"] = Features.Shop,
        ["buffs"] = Features.Buffs,
        ["level-reward"] = Features.LevelReward,
        ["daily"] = Features.Daily,
        ["offline"] = Features.Offline,
        ["all"] = Features.All,
    };

    /// <summary>
    /// Worked out from the dictionary's keys, so the help and the error text follow any entry added
    /// there.
    /// </summary>
    static string FeatureNames => string.Join(", ", features.Keys);

    public static Option<Features> Enable() => new("--enable")
    {
        Description = $"Switches on parts of the meta-game: {FeatureNames}.",
        HelpName = "NAME,NAME",
        CustomParser = result =>
        {
            var names = result.Tokens[0].Value.Split(',', StringSplitOptions.TrimEntries);
            // Null means that all names are known. An empty name, as in "shop,,daily", counts as
            // unknown.
            if (names.FirstOrDefault(name => !features.ContainsKey(name)) is { } unknown)
                result.AddError($"--enable takes {FeatureNames}; not '{unknown}'.");
            // Joins the flags: "shop,daily" gives Shop | Daily. An unknown name adds nothing here,
            // as its error is already recorded.
            return names.Aggregate(Features.None, (all, name) => all | features.GetValueOrDefault(name));
        },
    };

    public static Option<Uri?> TimeServer() => new("--time-server")
    {
        Description = $"The web server whose clock the daily and offline rewards trust. Without it: {NetTime.Server}",
        HelpName = "URL",
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
                return address;
            result.AddError($"--time-server takes an http or https address; not '{text}'.");
            return null;
        },
    };
}
