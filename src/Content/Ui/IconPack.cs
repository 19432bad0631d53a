/*
 * Turns each public property of Icons into a painter delegate by reflection, so a new icon
 * registers itself; CreateDelegate throws if one doesn't return a Texture.
 */
namespace Trundle.Content.Ui;

using Trundle.Engine.Rendering;

/// <summary>Gives every icon the address "Icons/" and its name.</summary>
internal sealed class IconPack : IContentPack
{
    public static IEnumerable<(string Name, Func<Texture> Paint)> All =>
        typeof(Icons).GetProperties().Select(icon => (icon.Name, icon.GetMethod!.CreateDelegate<Func<Texture>>()));

    public void Register(AssetStore assets)
    {
        foreach (var (name, paint) in All)
            assets.Register("Icons/" + name, paint);
    }
}
