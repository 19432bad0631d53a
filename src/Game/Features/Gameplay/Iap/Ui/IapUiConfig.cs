/*
 * Holds the blueprint that StoreScreen returns as its own.
 */
namespace Features.Gameplay.Iap.Ui;

public sealed class IapUiConfig
{
    public AssetRef storeScreenBlueprint;
}
