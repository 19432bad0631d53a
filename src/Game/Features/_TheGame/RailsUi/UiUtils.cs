namespace Features._TheGame.RailsUi;

using System.Threading;
using Trundle.Engine.Rendering;

public static class UiUtils
{
    /// <summary>Sets the property once the picture has loaded. A failure is logged and leaves it as it was.</summary>
    /// <param name="token">Drops a picture that is no longer wanted.</param>
    public static void LoadImageAsync(Property<Texture?> image, AssetRef address, CancellationToken token = default)
    {
        if (Runtime.Current.Assets.TryGetMade<Texture>(address, out var made))
            image.Value = made;
        else if (address.IsValid)
            Load().Forget();

        async Task Load() => image.Value = await Runtime.Current.Assets.LoadAsync<Texture>(address, token);
    }

    public static string MinutesAndSeconds(int seconds) =>
        FormattableString.Invariant($"{seconds / 60:D2}:{seconds % 60:D2}");
}
