/*
 * Registers a blueprint that turns a scene object into the player's character. Build adds the
 * character first, then the controls, then a row of provider components on the same root object.
 * The controller starts disabled, so the character does not respond to its player until something
 * enables it.
 */
namespace Trundle.Content.Characters;

using Features._TheGame.Carts;
using Features._TheGame.Player;
using Features._TheGame.Portals;
using Features._TheGame.Quests.TimerTrigger;
using Features.Gameplay.AdsTriggers;
using Features.Gameplay.Analytics;
using Features.Gameplay.Character;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Iap.Triggers;
using Features.Gameplay.Interactions;
using Features.Gameplay.Items;
using Features.Gameplay.Pets;

/// <summary>The character that a player steers.</summary>
public sealed class PlayerBlueprint : IContentPack
{
    /// <summary>
    /// The key under which the blueprint is stored; code that asks for the player must use this
    /// same string.
    /// </summary>
    public const string Address = "Characters/Player";

    private const float EyeHeight = 1.6f;

    /// <summary>The look input is in pixels.</summary>
    private static readonly Vector2 LookDegreesPerPixel = new(0.17f, 0.13f);

    public void Register(AssetStore assets) => assets.AddBlueprint(Address, Build);

    private static void Build(SceneObject root)
    {
        // Stays ahead of AddControls, which looks up an EntityProvider on the root that no line
        // here adds by name.
        root.AddCharacter();
        AddControls(root);
        root.Add<PlayerCharacterProvider>();

        root.Add<CheckPointActivatorProvider>();
        root.Add<PortalActivatorProvider>();
        root.Add<InteractionTriggerActivatorProvider>();
        root.Add<CartDeserveActivatorProvider>();
        root.Add<AnalyticsTriggerActivatorProvider>();
        root.Add<RewardedTriggerActivatorProvider>();
        root.Add<IapTriggerActivatorProvider>();
        root.Add<TimerTriggerActivatorProvider>();
        root.Add<ItemCollectorProvider>();
        root.Add<PetMasterProvider>();
    }

    private static void AddControls(SceneObject root)
    {
        // With the sensitivity set below, 100 pixels of look input come to 17 degrees in X and 13
        // in Y.
        var controller = root.Add(new ThirdPersonController
        {
            // Until it is known whose character this is, it must take neither the input nor the camera.
            Enabled = false,
            entityProvider = root.Get<EntityProvider>(),
            followTarget = root.AddChild("FollowTarget", new Vector3(0, EyeHeight, 0)),
            followDistance = 6,
            lookSensitivity = LookDegreesPerPixel,
        });
        // The nested initializer assigns to the Value that the provider already holds, so Value
        // must not be null after construction.
        root.Add(new CharacterControllerProvider { Value = { controller = controller } });
    }
}
