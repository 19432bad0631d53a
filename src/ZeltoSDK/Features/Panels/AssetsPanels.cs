/*
 * Adds a debug panel for each of the three asset sources. A button starts a load with a fixed
 * sample name, and Outcome logs how it ended. Keyed assets and archives also have a release
 * button, which uses the same constant as the load so that the two match. Audio differs: it plays
 * the clip, and loads once only.
 */
namespace ZeltoGames.SDK.Features;

using Trundle.Engine.Audio;
using ZeltoGames.SDK.Common;

public sealed class KeyedAssets_Features : FeaturesContainer
{
    private const string Key = "customKeyedAsset";

    public KeyedAssets_Features()
    {
        SetInfo("Keyed Assets", nameof(IAssets), "KeyedAssetsProvider");
        CreateButton("LoadKeyedAsset", () => ZeltoSDK.Assets.LoadKeyedAsset<Blueprint>(
            Key, asset => Outcome.Resolved("asset", asset.Name), Outcome.Failed("asset")));
        CreateButton("ReleaseKeyedAsset", () => ZeltoSDK.Assets.ReleaseKeyedAsset(Key));
    }
}

public sealed class AssetArchives_Features : FeaturesContainer
{
    private const string Tag = "customBundle";
    private const string Address = "https://assets.example/customBundle";

    public AssetArchives_Features()
    {
        SetInfo("Asset Archives", nameof(IAssets), "AssetArchivesProvider");
        CreateButton("LoadBundle", () => ZeltoSDK.Assets.LoadBundle(
            Tag, Address, archive => Outcome.Resolved("asset", archive.Name), Outcome.Failed("asset")));
        CreateButton("ReleaseBundle", () => ZeltoSDK.Assets.ReleaseBundle(Tag, unloadAllObjects: true));
    }
}

public sealed class ShippedFiles_Features : FeaturesContainer
{
    public ShippedFiles_Features()
    {
        SetInfo("Shipped Files", nameof(IAssets), "ShippedFilesProvider");
        CreateButton("LoadShippedAudioClip", LoadAudioOnce);
        CreateButton("LoadShippedText", () => ZeltoSDK.Assets.LoadShippedText(
            "customText", text => Outcome.Resolved("text", text), Outcome.Failed("text")));
        CreateButton("LoadShippedTexture2D", () => ZeltoSDK.Assets.LoadShippedTexture2D(
            "customTexture2D", texture => Outcome.Resolved("texture", texture.Name), Outcome.Failed("texture")));
        // Vector3 serves as the record type, so the sample file must hold JSON that reads as one.
        CreateButton("LoadShippedJSON", () => ZeltoSDK.Assets.LoadShippedJSON<Vector3>(
            "customJSON", vector => Outcome.Resolved("JSON", vector), Outcome.Failed("JSON")));
    }

    /// <summary>
    /// Lets the first click through and turns later ones away with a log line.
    /// </summary>
    private static void LoadAudioOnce()
    {
        // The flag is kept in a module of the current runtime and not in a static field, so it
        // belongs to that runtime.
        var test = Runtime.Current.Module<AudioTest>();
        if (test.IsAudioClipClicked)
        {
            Log.Info("load audio is already clicked");
            return;
        }

        // Set before the load starts, so a second click is turned away even while the first is
        // still loading.
        test.IsAudioClipClicked = true;
        // The audio path is built from the shipped files folder, while the other loads pass a bare
        // name.
        var path = Runtime.Current.Platform.ShippedFilesFolder + "/customAudio.mp3";
        ZeltoSDK.Assets.LoadShippedAudioClip(path, AudioEncoding.Mpeg, Play, () => Log.Error("load audio error"));
    }

    private static void Play(AudioClip clip)
    {
        Log.Info("load audio success");
        new SceneObject("ShippedAudio").Add(new SoundSource { Clip = clip }).Play();
    }

    private sealed class AudioTest : RuntimeModule
    {
        public bool IsAudioClipClicked { get; set; }
    }
}

file static class Outcome
{
    /// <summary>
    /// Taking an object lets names, texts and structs such as Vector3 share one method; null leaves
    /// the part after the colon empty.
    /// </summary>
    public static void Resolved(string kind, object? result) => Log.Info($"Resolved {kind}: {result}");

    /// <summary>
    /// Returns an action and logs nothing itself, so it can be called in an argument list and the
    /// error appears only if the load fails.
    /// </summary>
    public static Action Failed(string kind) => () => Log.Error($"Failed to resolve {kind}.");
}
