namespace Trundle.Engine.Assets;

using Trundle.Engine.Audio;
using Trundle.Engine.Rendering;

/// <summary>
/// Fetches and decodes a file, given its path or web address, off the main thread. The result, or the failure,
/// arrives on the main thread in a later frame.
/// </summary>
public sealed class Requests : RuntimeModule
{
    /// <summary>The most that a file, or an archive once unpacked, may hold.</summary>
    public const int MaxBytes = 128 << 20;

    private readonly Lazy<HttpClient> _web = new(() => new HttpClient { MaxResponseContentBufferSize = MaxBytes });

    public Task<string> GetText(string location) => Get(location, (_, bytes) => ReadText(bytes));

    /// <summary>The file is a PNG.</summary>
    public Task<Texture> GetTexture(string location) => Get(location, PngReader.Read);

    public Task<AudioClip> GetAudio(string location, AudioEncoding encoding)
    {
        var audio = Runtime.Audio;
        return Get(location, (name, bytes) => audio.Decode(name, bytes, encoding)
            ?? throw new InvalidDataException($"{location} cannot be read as {encoding}."));
    }

    public Task<AssetArchive> GetArchive(string location) => Get(location, AssetArchive.Unpack);

    internal static string ReadText(byte[] bytes) => new StreamReader(new MemoryStream(bytes)).ReadToEnd();

    protected override void OnShutdown()
    {
        if (_web.IsValueCreated)
            _web.Value.Dispose();
    }

    private async Task<T> Get<T>(string location, Func<string, byte[], T> decode)
    {
        var token = Runtime.Lifetime.Token;
        var name = Path.GetFileNameWithoutExtension(location);
        var work = Task.Run(async () => decode(name, await Fetch(location, token)));
        await Flow.NextFrame(token);
        return await work;
    }

    private Task<byte[]> Fetch(string location, CancellationToken token)
    {
        Uri.TryCreate(location, UriKind.Absolute, out var uri);
        if (uri?.Scheme is "http" or "https")
            return _web.Value.GetByteArrayAsync(uri, token);

        var file = new FileInfo(location.StartsWith("file:", StringComparison.Ordinal) ? uri!.LocalPath : location);
        return file.Length <= MaxBytes
            ? File.ReadAllBytesAsync(file.FullName, token)
            : throw new InvalidDataException($"{location} is too large.");
    }
}

public static class RequestsExtensions
{
    extension(Runtime runtime)
    {
        public Requests Requests => runtime.Module<Requests>();
    }
}
