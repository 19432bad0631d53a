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
        var id = ReadOwnFile(folder);
        if (id is null)
        {
            id = Recover(folder, preferences) ?? Guid.NewGuid().ToString("N");
            folder.Replace(FileName, id + "\n");
        }

        if (preferences.GetString(PreferenceKey) != id)
            preferences.SetString(PreferenceKey, id);

        return id;
    }

    private static string? ReadOwnFile(DataFolder folder)
    {
        string? text;
        try
        {
            text = folder.Read(FileName);
        }
        catch (StartupException error)
        {
            SetAside(folder, error.InnerException?.Message ?? error.Message);
            return null;
        }

        if (text is null || IsId(text.Trim()))
            return text?.Trim();

        SetAside(folder, "it holds no id");
        return null;
    }

    /// <summary>From the preferences, or else from a damaged copy of them that was set aside, newest first.</summary>
    private static string? Recover(DataFolder folder, Preferences preferences)
    {
        if (preferences.GetString(PreferenceKey) is var kept && IsId(kept))
            return kept;

        var setAside = new DirectoryInfo(folder.Root)
            .EnumerateFiles(Preferences.FileName + "*.damaged-*")
            .OrderByDescending(file => file.LastWriteTimeUtc);
        foreach (var copy in setAside)
        {
            try
            {
                if (SavedId().Match(File.ReadAllText(copy.FullName)) is { Success: true } found)
                    return found.Groups[1].Value;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{copy.Name} cannot be searched for the device id: {error.Message}");
            }
        }

        return null;
    }

    private static void SetAside(DataFolder folder, string reason)
    {
        var kept = folder.MoveAsideOrRefuse(FileName, reason);
        Log.Error($"{FileName} is damaged ({reason}). It was kept as {kept}, and a new one is started.");
    }

    private static bool IsId(string text) =>
        text.Length is > 0 and <= MaxLength
        && text.All(character => char.IsAsciiLetterOrDigit(character) || character == '-');

    [GeneratedRegex("\"device_id\"\\s*:\\s*\"([0-9A-Za-z-]{1,64})\"")]
    private static partial Regex SavedId();
}
