/*
 * Turns one deserialized group into lookup tables, with the filtering done here and the filling
 * done by ValueTables.
 */
namespace ZeltoGames.SDK.Common;

/// <summary>A group of preferences in memory. Unusable and repeated pairs are reported and skipped.</summary>
public sealed class DictionaryGroup() : ValueTables, IPreferencesGroup
{
    public DictionaryGroup(SerializableGroup group) : this() => InjectKeyValuePairs(group);

    /// <summary>
    /// This one instance stands in for missing groups everywhere, so a value put into its tables
    /// would show up in all of them.
    /// </summary>
    public static IPreferencesGroup Empty { get; } = new DictionaryGroup();

    private void InjectKeyValuePairs(SerializableGroup group)
    {
        Inject(BoolCollection, group.boolCollection);
        Inject(IntCollection, group.intCollection);
        Inject(FloatCollection, group.floatCollection);
        Inject(StringCollection, group.stringCollection);
    }

    /// <summary>
    /// A null list counts as empty. CheckKey must run ahead of Fill, which throws on a null pair or
    /// key; of repeated keys, the first pair is kept.
    /// </summary>
    private void Inject<T>(Dictionary<string, T> table, IEnumerable<KeyedValue<T>?>? pairs) =>
        Fill(table, pairs?.Where(CheckKey), key => Logger.CreateError(this, "Duplicate found", key));

    private bool CheckKey<T>(KeyedValue<T>? pair)
    {
        if (!string.IsNullOrEmpty(pair?.key))
            return true;

        Logger.CreateError(this, "Invalid pair found");
        return false;
    }
}
