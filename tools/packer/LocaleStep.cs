/*
 * Turns the locale YAML files into one table of terms and reports the mistakes it meets. Run takes
 * the languages file first, because AddLanguage fills the list of codes that AddTerm then checks
 * terms against. A finished term goes into the table as an array of texts in the order of those
 * codes. A mistake in an entry ends that entry alone, so one run can report several. The term
 * names are left in ContentReader.NameChecks for later steps.
 */
using System.Text.RegularExpressions;

namespace Packer;

/// <summary>Gathers the terms of all locale files and checks that each is complete in every language.</summary>
public sealed partial class LocaleStep
{
    const string LanguagesFile = "languages.yaml";

    readonly TermTable table = new();
    readonly List<string> codes = [];
    readonly Dictionary<string, ContentLocation> placeOfTerm = [];

    public static void Run(Pack pack)
    {
        var step = new LocaleStep();
        // False sorts before true, so the languages file comes first; the sort is stable, and the
        // others keep the order of their paths.
        foreach (var file in pack.Files("locales").OrderBy(file => file.Path != LanguagesFile))
        {
            Action<ContentEntry> add = file.Path == LanguagesFile ? step.AddLanguage : step.AddTerm;
            pack.Try(() => ContentNode.Load(file.File).Entries.ToList().ForEach(entry => pack.Try(() => add(entry))));
        }

        pack.Write($"locales/{TermTable.DefaultPath}.terms", step.table.Write);
        ContentReader.NameChecks["term"] = step.placeOfTerm.Keys;
    }

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Parameter();

    /// <summary>
    /// Sorted and without repeats, so that a translation may move or repeat a parameter: "{b} {a}
    /// {b}" gives "{a} {b}".
    /// </summary>
    static string ParametersOf(ContentNode text) =>
        string.Join(" ", Parameter().Matches(text.Text).Select(match => match.Value).Distinct().Order());

    static void Check(string term, ContentNode text, ContentNode first)
    {
        var sprites = Resources.PathsOf(typeof(Sprite));
        if (term.EndsWith("Sprite", StringComparison.Ordinal) && !sprites.Contains(text.Text))
            throw text.Unknown("sprite", text.Text, sprites);
        if (text.Text.FirstOrDefault(letter => !Font.Default.Has(letter)) is not '\0' and var missing)
            throw text.Error($"the font has no '{missing}'; write it with Latin letters");
        if (ParametersOf(text) != ParametersOf(first))
            throw text.Error($"every language of '{term}' needs the same parameters: '{ParametersOf(first)}'");
    }

    void AddLanguage(ContentEntry entry)
    {
        // The name and the enabled flag are read before either list grows, so a mistake here
        // leaves codes and table.Languages in step, index for index.
        var name = entry.Value.IsMap ? entry.Value["name"] ?? throw entry.Value.Expected("a 'name'") : entry.Value;
        table.Languages.Add(new(name.Text, entry.Value.IsText || (entry.Value["enabled"]?.As<bool>() ?? true)));
        codes.Add(entry.Key.Text);
    }

    /// <summary>A term is a map of language codes, or one text for all languages.</summary>
    void AddTerm(ContentEntry entry)
    {
        var (term, value) = (entry.Key.Text, entry.Value);
        // A term that fails a check below keeps its place here but gets no texts.
        if (!placeOfTerm.TryAdd(term, entry.Key.Location))
            throw entry.Key.Error($"the term '{term}' stands at {placeOfTerm[term]} already; use it or rename this");
        if (!value.IsText && value.Entries.FirstOrDefault(text => !codes.Contains(text.Key.Text)).Key is { } stray)
            throw stray.Unknown("language (a text with a comma needs quotes)", stray.Text, codes);

        var texts = codes.ConvertAll(code =>
            value.IsText ? value : value[code]
                ?? throw value.Error($"the term '{term}' has no '{code}' text; add one"));
        texts.ForEach(text => Check(term, text, texts[0]));
        table.Texts[term] = [.. texts.Select(text => text.Text)];
    }
}
