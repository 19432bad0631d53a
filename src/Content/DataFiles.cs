namespace Trundle.Content;

/// <summary>The files of the Data folder, which are built into the assembly.</summary>
public static class DataFiles
{
    public static IEnumerable<string> In(string folder) => typeof(DataFiles).Assembly.GetManifestResourceNames()
        .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    /// <param name="path">Below the Data folder, such as "Config/RailsConfig.json".</param>
    /// <exception cref="ContentException">There is no such file.</exception>
    public static string Read(string path)
    {
        using var stream = typeof(DataFiles).Assembly.GetManifestResourceStream(path)
            ?? throw new ContentException($"{path} is missing.");
        return new StreamReader(stream).ReadToEnd();
    }
}
