namespace Trundle.Engine.Storage;

using System.Text.RegularExpressions;

/// <summary>
/// The id that the game server knows this data folder by. It has a file of its own, so that whatever becomes of the
/// preferences, the account and its copy on the server stay within reach.
/// </summary>
public static partial class DeviceIdentity
{
    public const string FileName = "device-id";

    /// <summary>Where earlier versions kept it, and where it is still copied for them.</summary>
    public const string PreferenceKey = "device_id";

    private const int MaxLength = 64;

    /// <summary>Reads the id, or recovers or makes one, and has it written if the file lacks it.</summary>
    public static string Load(DataFolder folder, Preferences preferences)
    {
        var id = ReadOwnFile(folder, out var damage);
        if (id is null)
        {
            var kept = damage is null ? null : folder.MoveAsideOrRefuse(FileName, damage);
            var (recovered, source) = Recover(folder, preferences);
            id = recovered ?? Guid.NewGuid().ToString("N");
            folder.Replace(FileName, id + "\n");

            // Told only now, so that the line says whether the account was kept.
            var outcome = source is null ? "a new one is started" : $"the id kept in {source} is used";
            if (kept is not null)
                Log.Error($"{FileName} is damaged ({damage}). It was kept as {kept}, and {outcome}.");
        }

        if (preferences.GetString(PreferenceKey) != id)
            preferences.SetString(PreferenceKey, id);

        return id;
    }

    /// <summary>Null when the file is missing, and then also with the damage when it holds no id.</summary>
    private static string? ReadOwnFile(DataFolder folder, out string? damage)
    {
        damage = null;
        string? text;
        try
        {
            text = folder.Read(FileName);
        }
        catch (StartupException error)
        {
            damage = error.InnerException?.Message ?? error.Message;
            return null;
        }

        if (text is null || IsId(text.Trim()))
            return text?.Trim();

        damage = "it holds no id";
        return null;
    }

    /// <summary>
    /// From the preferences, or else from a damaged copy of them that was set aside, newest first; with where it was.
    /// </summary>
    private static (string? Id, string? Source) Recover(DataFolder folder, Preferences preferences)
    {
        if (preferences.GetString(PreferenceKey) is var kept && IsId(kept))
            return (kept, "the preferences");

        var setAside = new DirectoryInfo(folder.Root)
            .EnumerateFiles(Preferences.FileName + "*.damaged-*")
            .OrderByDescending(file => file.LastWriteTimeUtc);
        foreach (var copy in setAside)
        {
            try
            {
                if (SavedId().Match(File.ReadAllText(copy.FullName)) is { Success: true } found)
                    return (found.Groups[1].Value, copy.Name);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{copy.Name} cannot be searched for the device id: {error.Message}");
            }
        }

        return (null, null);
    }

    private static bool IsId(string text) =>
        text.Length is > 0 and <= MaxLength
        && text.All(character => char.IsAsciiLetterOrDigit(character) || character == '-');

    [GeneratedRegex("\"device_id\"\\s*:\\s*\"([0-9A-Za-z-]{1,64})\"")]
    private static partial Regex SavedId();
}
