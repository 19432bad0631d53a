namespace Trundle.Engine.Localisation;

/// <summary>Texts by term and language. A missing term is not an error: ready texts pass through here too.</summary>
public sealed class Translations(string preferredLanguage)
{
    public const string English = "en";
    public const string Russian = "ru";

    private readonly Dictionary<string, Dictionary<string, string>> _terms = [];

    public static IReadOnlyList<string> Languages { get; } = [English, Russian];

    /// <summary>The two-letter code of the current language.</summary>
    public Property<string> Language { get; } =
        new(Languages.Contains(preferredLanguage) ? preferredLanguage : English);

    public IReadOnlyCollection<string> Terms => _terms.Keys;

    /// <summary>Adds a file of the form <c>{ "term": { "en": "...", "ru": "..." } }</c>.</summary>
    public void Load(string json, string source)
    {
        foreach (var (term, texts) in DataReader.Read<Dictionary<string, Dictionary<string, string>>>(json, source))
        {
            if (Languages.FirstOrDefault(language => !texts.ContainsKey(language)) is { } missing)
                throw new ContentException($"{source}, term {term}: there is no text for '{missing}'.");
            if (!_terms.TryAdd(term, texts))
                throw new ContentException($"{source}, term {term}: another file has this term too.");
        }
    }

    public string? Find(string? term) =>
        term is not null && _terms.TryGetValue(term, out var texts) ? texts.GetValueOrDefault(Language.Value) : null;

    public string TranslateOrTerm(string? term) => Find(term) ?? term ?? "";
}
