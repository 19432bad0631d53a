namespace Features._Main;

using Features.Framework.States;
using Features.Gameplay.SavePrefs;

/// <summary>Keeps all states as one JSON text in the preferences.</summary>
public sealed class LocalSaver : ILocalSaver
{
    public const string Key = "data";

    private const string DamagedKey = "data_damaged";

    public bool HasSave() => SavePrefs.HasKey(Key);

    public Dictionary<string, object?>? Load()
    {
        var text = SavePrefs.GetString(Key);
        if (SaveJson.Parse(text) is { } saved)
            return saved;

        // The next save replaces the text, which someone may still be able to repair.
        SavePrefs.SetString(DamagedKey, text);
        Log.Error($"The save cannot be read. Its text is kept in the preferences as \"{DamagedKey}\".");
        return null;
    }

    public void Save(Dictionary<string, object?> data)
    {
        SavePrefs.SetString(Key, SaveJson.Serialize(data));
        SavePrefs.Save();
    }
}
