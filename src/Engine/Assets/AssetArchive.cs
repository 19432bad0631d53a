namespace Trundle.Engine.Assets;

using System.IO.Compression;
using Trundle.Engine.Audio;

/// <summary>A ZIP file of texts, PNG pictures and sounds. It holds data only, and never touches the disk.</summary>
public sealed class AssetArchive
{
    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<string, object?> _loaded = [];

    private AssetArchive(string name) => Name = name;

    public string Name { get; }

    /// <summary>A texture, an audio clip or a string, by the file's extension. Null when there is none.</summary>
    public T? Load<T>(string file) where T : class
    {
        if (!_loaded.TryGetValue(file, out var asset) && _files.TryGetValue(file, out var bytes))
            _loaded[file] = asset = Decode(file, bytes);

        return asset as T;
    }

    /// <summary>Frees the files. The assets that were loaded from them stay, unless they are unloaded too.</summary>
    public void Unload(bool unloadAllObjects)
    {
        _files.Clear();
        if (unloadAllObjects)
            _loaded.Clear();
    }

    internal static AssetArchive Unpack(string name, byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        if (zip.Entries.Sum(entry => entry.Length) > Requests.MaxBytes)
            throw new InvalidDataException($"The archive {name} is too large.");

        var archive = new AssetArchive(name);
        foreach (var entry in zip.Entries)
        {
            using var content = entry.Open();
            content.ReadExactly(archive._files[entry.FullName] = new byte[entry.Length]);
        }

        return archive;
    }

    private static object? Decode(string file, byte[] bytes)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return Path.GetExtension(file).ToLowerInvariant() switch
        {
            ".png" => PngReader.Read(name, bytes),
            ".wav" => Runtime.Current.Audio.Decode(name, bytes, AudioEncoding.Wav),
            ".mp3" => Runtime.Current.Audio.Decode(name, bytes, AudioEncoding.Mpeg),
            ".ogg" => Runtime.Current.Audio.Decode(name, bytes, AudioEncoding.Ogg),
            _ => Requests.ReadText(bytes),
        };
    }
}
