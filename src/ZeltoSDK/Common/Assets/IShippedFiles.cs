namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Audio;
using Trundle.Engine.Rendering;

/// <summary>Reads files by their full path or web address; no folder is added.</summary>
[Module]
public interface IShippedFiles
{
    void LoadShippedAudioClip(
        string relativePath, AudioEncoding audioType, Action<AudioClip>? onSuccess, Action? onError = null);

    void LoadShippedText(string relativePath, Action<string>? onSuccess, Action? onError = null);

    void LoadShippedTexture2D(string relativePath, Action<Texture>? onSuccess, Action? onError = null);

    void LoadShippedJSON<T>(string relativePath, Action<T>? onSuccess, Action? onError = null);
}
