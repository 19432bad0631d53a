/*
 * Builds a small coast map with a palm islet and a kiosk, and makes the kiosk's sign open the
 * store screen. Build hands the two building steps to MapBuilder; the second attaches a
 * StoreOpener to the sign. Once the scene starts, the opener fetches the UiService from the
 * persistent scene's MainInstaller and opens the screen through it.
 */
namespace Trundle.Content.Shop;

using Autofac;
using Features._Main;
using Features.Gameplay.Iap.Ui;
using Features.Gameplay.Ui;
using Trundle.Content.Characters;
using Trundle.Content.Maps;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Ui;
using Trundle.Engine.Ui;

/// <summary>The developer scene "store": an islet with a kiosk, whose button opens the store screen.</summary>
internal static class StoreScene
{
    public static void Build(SceneObject root) => MapBuilder.Build(root, Palette.Coast, [AddIslet, AddKiosk]);

    private static void AddIslet(MapBuilder map)
    {
        map.Plateau(Vector3.Zero, new Vector2(44, 44), cornerRadius: 18);
        // Reaches 350 each way around an islet 44 wide, so the water's edge is far off.
        map.Sea(Scattering.Area(-350, -350, 350, 350));
        map.Pave(Vector3.Zero, new Vector2(16, 20), map.Palette.Path);
        map.Root.AddFollowCamera(new Vector3(0, 3, -5));
        // The palms stay within 19 of the middle, inside the islet's half-width of 22. They begin
        // at z -4, which leaves the strip on the camera's side open.
        map.Scatter(Scattering.Area(-19, -4, 19, 19), 14, [Trees.Palm]);
    }

    private static void AddKiosk(MapBuilder map)
    {
        map.Add(Street.Stall(Paints.Orange), new Vector3(0, 0, 6), yaw: 180);
        // Stands 1 in front of the stall, on the side that faces the camera.
        var sign = map.Place("Kiosk", new Vector3(0, 0, 5)).Billboard("Sign", new(0, 3.8f, 0), new Vector2(300, 90));
        var button = sign.TextButton("OpenStoreButton", "Store/Title", Theme.Orange, Icons.Bag).Scaled(1.4f);
        sign.With(new StoreOpener(button));
    }

    /// <summary>Opens the screen when the scene starts, and again at each click.</summary>
    private sealed class StoreOpener(Button button) : SceneBehaviour
    {
        /// <summary>
        /// Needs a persistent scene that holds a MainInstaller whose container is already built.
        /// </summary>
        protected override void OnStart()
        {
            // Roots without an installer give null, which OfType drops. If none has one, First
            // throws.
            var installer = Runtime.Scenes.Persistent.Roots
                .Select(root => root.FindInChildren<MainInstaller>()).OfType<MainInstaller>().First();
            var screens = installer.Container.Resolve<UiService>();
            button.Advise(Lifetime, screens.Open<StoreScreen>);
            screens.Open<StoreScreen>();
        }
    }
}
