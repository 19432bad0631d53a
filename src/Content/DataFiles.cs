namespace Trundle.Content;

/// <summary>The files of the Data folder, which are built into the assembly.</summary>
public static class DataFiles
{
    public static IEnumerable<string> In(string folder) => typeof(DataFiles).Assembly.GetManifestResourceNames()
        .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    /// <param name="path">Below the Data folder, such as "Config/RailsConfig.json".</param>
    public static string Read(string path) => TryRead(path) ?? throw new ContentException($"{path} is missing.");

    public static string? TryRead(string path)
    {
        using var stream = typeof(DataFiles).Assembly.GetManifestResourceStream(path);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
