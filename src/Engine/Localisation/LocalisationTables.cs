using System.Diagnostics.CodeAnalysis;
using Engine.Content;

namespace Engine.Localisation;

/// <summary>
/// Texts by language and term. In content there is one file per language,
/// <c>localisation/&lt;code&gt;.json</c> (for example <c>en.json</c>), holding one object of term to text.
/// </summary>
public sealed class LocalisationTables
{
    public const string DefaultFolder = "localisation";

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _tables = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Languages => _tables.Keys;

    /// <summary>Reads every language file in <paramref name="folder"/>; a bad file throws <see cref="ContentException"/>.</summary>
    public static LocalisationTables Load(ContentStore store, string folder = DefaultFolder)
    {
        var tables = new LocalisationTables();
        foreach (var key in store.GetJsonKeys(folder))
        {
            var texts = store.LoadJson<Dictionary<string, string?>>(key);
            var table = new Dictionary<string, string>(texts.Count, StringComparer.Ordinal);
            foreach (var (term, text) in texts)
            {
                table[term] = text ?? throw new ContentException(
                    $"{ContentStore.FolderName}/{key}.json: term '{term}' has no text.", key + ".json", term);
            }
            tables.SetTable(key[(key.LastIndexOf('/') + 1)..], table);
        }
        return tables;
    }

    /// <summary>Sets or replaces the table of one language.</summary>
    public void SetTable(string language, IReadOnlyDictionary<string, string> table)
    {
        ArgumentException.ThrowIfNullOrEmpty(language);
        ArgumentNullException.ThrowIfNull(table);
        _tables[language] = table;
    }

    public bool HasLanguage(string language) => _tables.ContainsKey(language);

    /// <summary>The texts of one language by term; none when there is no such table.</summary>
    public IReadOnlyDictionary<string, string>? GetTable(string language) => _tables.GetValueOrDefault(language);

    public bool TryGet(string language, string term, [NotNullWhen(true)] out string? text)
    {
        text = null;
        return _tables.TryGetValue(language, out var table) && table.TryGetValue(term, out text);
    }
}
