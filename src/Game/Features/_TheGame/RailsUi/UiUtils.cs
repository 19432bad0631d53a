namespace Features._TheGame.RailsUi;

using Trundle.Engine.Rendering;

public static class UiUtils
{
    /// <summary>Sets the property once the picture has loaded. A failure is logged and leaves it as it was.</summary>
    public static void LoadImageAsync(Property<Texture?> image, AssetRef address)
    {
        if (address.IsValid)
            Load().Forget();

        async Task Load() => image.Value = await Runtime.Current.Assets.LoadAsync<Texture>(address);
    }
}
