namespace Features._Main;

using Features.Framework.States;
using Features.Gameplay.SavePrefs;
using Trundle.Engine.Storage;

/// <summary>Keeps all states as one JSON text in the preferences.</summary>
public sealed class LocalSaver : ILocalSaver
{
    public const string Key = "data";

    private const string DamagedKey = "data_damaged";

    public bool HasSave() => SavePrefs.HasKey(Key);

    /// <summary>A damaged save falls back on the previous copy's save; null when neither can be read.</summary>
    public Dictionary<string, object?>? Load()
    {
        var text = SavePrefs.GetString(Key);
        if (SaveJson.Parse(text) is { } saved)
            return saved;

        // The next save replaces the text, which someone may still be able to repair.
        SavePrefs.SetString(DamagedKey, text);
        var previous = SaveJson.Parse(SavePrefs.GetPreviousString(Key));
        var outcome = previous is null ? "and a new save is started" : "and the save of its previous copy is used";
        Log.Error($"The save in {Preferences.FileName} is damaged. "
            + $"Its text is kept in the preferences as \"{DamagedKey}\", {outcome}.");
        return previous;
    }

    public void Save(Dictionary<string, object?> data)
    {
        SavePrefs.SetString(Key, SaveJson.Serialize(data));
        SavePrefs.Save();
    }
}
