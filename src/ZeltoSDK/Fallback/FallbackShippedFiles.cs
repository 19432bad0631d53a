/*
 * Loads no files: audio, text, texture and JSON requests alike pass the caller's onError to
 * Refuse, and the path is not looked at.
 */
namespace ZeltoGames.SDK.Fallback;

using Trundle.Engine.Audio;
using Trundle.Engine.Rendering;
using ZeltoGames.SDK.Common;

[Provider(typeof(IShippedFiles))]
public sealed class FallbackShippedFiles : CommonShippedFiles
{
    protected override void LoadShippedAudioClipImpl(
        string path, AudioEncoding audioType, Action<AudioClip>? onSuccess, Action? onError) => Refuse(onError);

    protected override void LoadShippedTextImpl(string path, Action<string>? onSuccess, Action? onError) =>
        Refuse(onError);

    protected override void LoadShippedTexture2DImpl(string path, Action<Texture>? onSuccess, Action? onError) =>
        Refuse(onError);

    /// <summary>
    /// Refused directly and not by way of the text loader, so no decoding is attempted.
    /// </summary>
    protected override void LoadShippedJSONImpl<T>(string path, Action<T>? onSuccess, Action? onError) =>
        Refuse(onError);
}
