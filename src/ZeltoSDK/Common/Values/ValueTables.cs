/*
 * Holds typed values by key and converts them to and from JSON. Parse reads a ContainerValues and
 * fills the four dictionaries from its lists; ToJson goes the other way. DictionaryGroup builds on
 * the same tables and reuses Fill for its own input.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>Four independent tables: one key may hold a bool, an int, a float and a string at once.</summary>
public class ValueTables
{
    public Dictionary<string, bool> BoolCollection { get; } = [];
    public Dictionary<string, int> IntCollection { get; } = [];
    public Dictionary<string, float> FloatCollection { get; } = [];
    public Dictionary<string, string> StringCollection { get; } = [];

    /// <exception cref="global::System.Text.Json.JsonException">The text is not a container.</exception>
    public static ValueTables Parse(string json, Action<string> onRepeatedKey) =>
        ConvertContainerToDictionaries(RecordJson.Read<ContainerValues>(json) ?? new ContainerValues(), onRepeatedKey);

    /// <param name="onRepeatedKey">Told of each later pair of a key; the first one is kept.</param>
    /// <exception cref="ArgumentNullException">A pair has no key.</exception>
    public static ValueTables ConvertContainerToDictionaries(ContainerValues container, Action<string> onRepeatedKey)
    {
        var tables = new ValueTables();
        Fill(tables.BoolCollection, container.boolValues, onRepeatedKey);
        Fill(tables.IntCollection, container.intValues, onRepeatedKey);
        Fill(tables.FloatCollection, container.floatValues, onRepeatedKey);
        Fill(tables.StringCollection, container.stringValues, onRepeatedKey);
        return tables;
    }

    /// <summary>
    /// A lookup searches only the table of its own type: a key stored as an int is missing to
    /// GetBool and GetFloat, which then return the default.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => BoolCollection.GetValueOrDefault(key, defaultValue);

    public int GetInt(string key, int defaultValue) => IntCollection.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => FloatCollection.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue) => StringCollection.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// True if at least one table holds the key, so it does not promise that a lookup of a given
    /// type will find it.
    /// </summary>
    public bool HasKey(string key) => BoolCollection.ContainsKey(key) || IntCollection.ContainsKey(key)
        || FloatCollection.ContainsKey(key) || StringCollection.ContainsKey(key);

    /// <summary>
    /// Clears the key from the four tables, so that HasKey is false afterwards whatever types it
    /// was stored as. An unknown key does nothing.
    /// </summary>
    public void Remove(string key)
    {
        BoolCollection.Remove(key);
        IntCollection.Remove(key);
        FloatCollection.Remove(key);
        StringCollection.Remove(key);
    }

    public string ToJson() => RecordJson.Write(ConvertDictionariesToContainer());

    public ContainerValues ConvertDictionariesToContainer() => new()
    {
        boolValues = Pairs<KeyBoolPair, bool>(BoolCollection),
        intValues = Pairs<KeyIntPair, int>(IntCollection),
        floatValues = Pairs<KeyFloatPair, float>(FloatCollection),
        stringValues = Pairs<KeyStringPair, string>(StringCollection),
    };

    /// <summary>
    /// Adds the pairs to what the table already holds. The pairs a=1, a=2 leave a=1 and call
    /// onRepeatedKey once with "a". A null list adds nothing.
    /// </summary>
    protected static void Fill<T>(
        Dictionary<string, T> table, IEnumerable<KeyedValue<T>?>? pairs, Action<string> onRepeatedKey)
    {
        foreach (var pair in pairs ?? [])
        {
            // A null pair fails here just like a null key, and the pairs before it stay in the
            // table. An empty key passes.
            ArgumentNullException.ThrowIfNull(pair?.key);
            if (!table.TryAdd(pair.key, pair.value))
                onRepeatedKey(pair.key);
        }
    }

    /// <summary>
    /// Dictionary keys are unique, so the lists written here cause no repeated-key reports when
    /// they are parsed again.
    /// </summary>
    private static List<TPair> Pairs<TPair, T>(Dictionary<string, T> table) where TPair : KeyedValue<T>, new() =>
        [.. table.Select(entry => new TPair { key = entry.Key, value = entry.Value })];
}
