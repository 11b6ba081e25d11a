namespace Engine;

/// <summary>A language by its English name, and whether the player is offered it.</summary>
public sealed record Language(string Name, bool Enabled);

/// <summary>Every term with its text in each language, as the packer gathered them.</summary>
[AssetFile("locales", ".terms")]
public sealed class TermTable : Asset
{
    public const string DefaultPath = "All";

    public List<Language> Languages { get; } = [];

    /// <summary>By term, the texts in the order of the languages.</summary>
    public Dictionary<string, string[]> Texts { get; } = [];

    public void Write(BinaryWriter file)
    {
        file.Write(Languages.Count);
        foreach (var language in Languages)
        {
            file.Write(language.Name);
            file.Write(language.Enabled);
        }

        file.Write(Texts.Count);
        foreach (var text in Texts.SelectMany(term => term.Value.Prepend(term.Key)))
            file.Write(text);
    }

    protected internal override void Load(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        for (var left = reader.ReadInt32(); left > 0; left--)
            Languages.Add(new(reader.ReadString(), reader.ReadBoolean()));
        for (var left = reader.ReadInt32(); left > 0; left--)
            Texts.Add(reader.ReadString(), [.. Languages.Select(_ => reader.ReadString())]);
    }
}

/// <summary>
/// Translates terms into the player's language, which it keeps in the preferences. It loads on first use.
/// </summary>
public static class Localization
{
    const string PrefsKey = "language";

    /// <summary>The names of the languages on offer.</summary>
    public static IReadOnlyList<string> Languages =>
        [.. Table.Languages.Where(language => language.Enabled).Select(language => language.Name)];

    /// <summary>The first language until another is chosen. A name that is not on offer changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => Table.Languages[IndexOf(Prefs.GetString(PrefsKey)) is >= 0 and var index ? index : 0].Name;
        set
        {
            if (value == CurrentLanguage || !Languages.Contains(value))
                return;
            Prefs.SetString(PrefsKey, value);
            Prefs.Save();
            Version++;
        }
    }

    /// <summary>Changes with the language.</summary>
    public static int Version { get; private set; }

    static TermTable Table => Resources.Require<TermTable>(TermTable.DefaultPath);

    /// <summary>
    /// The term's text in a language, by default the current one, or none when there is no such term.
    /// </summary>
    public static string? Find(string term, string? language = null) =>
        Table.Texts.TryGetValue(term, out var texts) && IndexOf(language ?? CurrentLanguage) is >= 0 and var index
            ? texts[index]
            : null;

    /// <summary>The term's text in the current language, or the term itself when it has none.</summary>
    public static string Translate(string term) => Find(term) ?? term;

    /// <summary>The same, with each "{name}" replaced by its value.</summary>
    public static string Translate(string term, IReadOnlyDictionary<string, string> parameters) =>
        parameters.Aggregate(Translate(term), (text, pair) => text.Replace($"{{{pair.Key}}}", pair.Value));

    /// <summary>The sprite whose path is the term's text.</summary>
    public static Sprite? FindSprite(string term, string? language = null) =>
        Find(term, language) is { } path ? Resources.Load<Sprite>(path) : null;

    static int IndexOf(string name)
    {
        var languages = Table.Languages;
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i].Name == name)
                return i;
        }

        return -1;
    }
}
