/*
 * Loads audio, text and textures by asking the runtime for them and letting Answer route the
 * result to the caller's callbacks. JSON has no request of its own: it is loaded as text and then
 * decoded into a record.
 */
namespace ZeltoGames.SDK.Engine;

using Trundle.Engine.Audio;
using Trundle.Engine.Rendering;
using ZeltoGames.SDK.Common;

[Provider(typeof(IShippedFiles))]
public sealed class EngineShippedFiles : CommonShippedFiles
{
    private readonly Requests _requests = Runtime.Current.Requests;

    protected override void LoadShippedAudioClipImpl(
        string path, AudioEncoding audioType, Action<AudioClip>? onSuccess, Action? onError) =>
        _requests.GetAudio(path, audioType).Answer(this, onSuccess, onError);

    protected override void LoadShippedTextImpl(string path, Action<string>? onSuccess, Action? onError) =>
        _requests.GetText(path).Answer(this, onSuccess, onError);

    protected override void LoadShippedTexture2DImpl(string path, Action<Texture>? onSuccess, Action? onError) =>
        _requests.GetTexture(path).Answer(this, onSuccess, onError);

    protected override void LoadShippedJSONImpl<T>(string path, Action<T>? onSuccess, Action? onError)
    {
        // Decode runs only on loaded text; a failed load gets the caller's onError directly.
        LoadShippedText(path, Decode, onError);

        void Decode(string json)
        {
            try
            {
                // The JSON literal null parses without an error but gives no record, so throwing
                // sends it the way of malformed JSON: a warning with the path, then onError.
                var record = RecordJson.Read<T>(json) ?? throw new InvalidDataException("The file holds no record.");
                onSuccess?.Invoke(record);
            }
            catch (Exception error)
            {
                Logger.CreateWarning(this, path, error.Message);
                onError?.Invoke();
            }
        }
    }
}
