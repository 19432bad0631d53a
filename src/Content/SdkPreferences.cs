namespace Trundle.Content;

using Features.Framework.Network.Init;
using ZeltoGames.SDK.Common;

/// <summary>Ships the publisher SDK's preferences, whose configurations pause the game when it loses focus.</summary>
internal sealed class SdkPreferences : IContentPack
{
    // In network play time has to go on, or the unfocused one of two windows would freeze the session.
    public void Register(AssetStore assets) => assets.Register(PreferencesReader.Address, () => DataFiles.Read(
        Runtime.Current.Platform.Tags.Contains(NetInitSystem.UdpTag)
            ? "ZeltoSDK5/NetworkPreferences.json"
            : "ZeltoSDK5/Preferences.json"));
}
