namespace ZeltoGames.SDK.Common;

using Trundle.Engine.Audio;
using Trundle.Engine.Rendering;

[Wrapper]
public abstract class CommonShippedFiles : ModuleBase, IShippedFiles
{
    public void LoadShippedAudioClip(
        string relativePath, AudioEncoding audioType, Action<AudioClip>? onSuccess, Action? onError = null) =>
        Perform(
            () => LoadShippedAudioClipImpl(relativePath, audioType, onSuccess, onError), [relativePath, audioType]);

    public void LoadShippedText(string relativePath, Action<string>? onSuccess, Action? onError = null) =>
        Perform(() => LoadShippedTextImpl(relativePath, onSuccess, onError), [relativePath]);

    public void LoadShippedTexture2D(string relativePath, Action<Texture>? onSuccess, Action? onError = null) =>
        Perform(() => LoadShippedTexture2DImpl(relativePath, onSuccess, onError), [relativePath]);

    public void LoadShippedJSON<T>(string relativePath, Action<T>? onSuccess, Action? onError = null) =>
        Perform(() => LoadShippedJSONImpl(relativePath, onSuccess, onError), [relativePath, typeof(T).Name]);

    protected abstract void LoadShippedAudioClipImpl(
        string path, AudioEncoding audioType, Action<AudioClip>? onSuccess, Action? onError);

    protected abstract void LoadShippedTextImpl(string path, Action<string>? onSuccess, Action? onError);

    protected abstract void LoadShippedTexture2DImpl(string path, Action<Texture>? onSuccess, Action? onError);

    protected abstract void LoadShippedJSONImpl<T>(string path, Action<T>? onSuccess, Action? onError);
}
