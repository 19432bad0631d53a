/*
 * Turns a fixed list of outfits into assets, where the portrait is a picture taken of the skin's
 * own blueprint, loaded by name.
 */
namespace Trundle.Content.Characters;

using Trundle.Content.Characters.Outfits;
using Trundle.Content.Characters.Rig;
using Trundle.Engine.Rendering;

/// <summary>Registers a skin for each outfit under "Skins/" and its name, and a portrait under "Portraits/".</summary>
public sealed class SkinBlueprints : IContentPack
{
    private const int PortraitSide = 384;

    private static readonly Outfit[] Outfits =
    [
        new RookieOutfit(), new MinerOutfit(), new PirateOutfit(), new ChefOutfit(), new RobotOutfit(),
        new NinjaOutfit(), new FrogOutfit(), new KnightOutfit(), new AstronautOutfit(), new WizardOutfit(),
    ];

    public void Register(AssetStore assets)
    {
        foreach (var (index, outfit) in Outfits.Index())
        {
            // Defers mesh building to the first use of the skin, and shares the result between its
            // later copies.
            var meshes = new Lazy<FigureMeshes>(() => new FigureMeshes(outfit));
            var skin = $"Skins/{outfit.Name}";
            // Spreads the phases evenly from 0 to below 1: the fourth of ten outfits starts at
            // 0.3.
            var startPhase = (float)index / Outfits.Length;
            assets.AddBlueprint(skin, root => RigBuilder.BuildSkin(root, meshes.Value, startPhase));
            assets.Register($"Portraits/{outfit.Name}", () => Pictures.Of(assets.Load<Blueprint>(skin), PortraitSide));
        }
    }
}
