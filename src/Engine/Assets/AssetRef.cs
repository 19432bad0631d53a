namespace Trundle.Engine.Assets;

/// <summary>Something that is registered under an address, and that JSON data names by that address.</summary>
public interface IAsset;

/// <summary>The address of an asset that is loaded only when needed. The default value names nothing.</summary>
public readonly record struct AssetRef(string? Key)
{
    public bool IsValid => !string.IsNullOrEmpty(Key);

    public static implicit operator AssetRef(string? key) => new(key);

    public override string ToString() => Key ?? "";
}

/// <summary>Content is missing or faulty; the message names the address, or the file and field.</summary>
public sealed class ContentException(string message, Exception? cause = null) : StartupException(message, cause);
