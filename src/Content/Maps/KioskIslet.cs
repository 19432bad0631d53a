/*
 * Builds a small coast map with a stall and a sign, and opens one chosen screen from it. Build
 * lets MapBuilder finish the islet first, then hangs an Opener on the sign, which opens the screen
 * at the start and at each click of the sign's button. The screen type passes from Build through
 * Opener to UiService.
 */
namespace Trundle.Content.Maps;

using Autofac;
using Features._Main;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Trundle.Content.Characters;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>A developer scene for a screen that the game never opens: an islet with a kiosk that does.</summary>
internal static class KioskIslet
{
    public static void Build<TScreen>(SceneObject root, string buttonName, string term, Color color, Texture icon)
        where TScreen : class, IScreen
    {
        MapBuilder.Build(root, Palette.Coast, [AddIslet]);
        var sign = root.AddChild("Kiosk", new Vector3(0, 0, 5)).Billboard("Sign", new(0, 3.8f, 0), new(300, 90));
        sign.With(new Opener<TScreen>(sign.TextButton(buttonName, term, color, icon).Scaled(1.4f)));
    }

    private static void AddIslet(MapBuilder map)
    {
        map.Plateau(Vector3.Zero, new Vector2(44, 44), cornerRadius: 18);
        map.Sea(Scattering.Area(-350, -350, 350, 350));
        // Covers x from -8 to 8 and z from -10 to 10, which takes in the sign at z 5 and the stall
        // at z 6.
        map.Pave(Vector3.Zero, new Vector2(16, 20), map.Palette.Path);
        map.Root.AddFollowCamera(new Vector3(0, 3, -5));
        map.Scatter(Scattering.Area(-19, -4, 19, 19), 14, [Trees.Palm]);
        // A prop faces +z, so the half turn points the stall towards -z.
        map.Add(Street.Stall(Paints.Orange), new Vector3(0, 0, 6), yaw: 180);
    }

    /// <summary>Opens the screen when the scene starts, and again at each click.</summary>
    private sealed class Opener<TScreen>(Button button) : SceneBehaviour
        where TScreen : class, IScreen
    {
        protected override void OnStart()
        {
            // OfType drops the roots without an installer; First throws if none has one, so the
            // persistent scene must be loaded before this starts.
            var installer = Runtime.Scenes.Persistent.Roots
                .Select(root => root.FindInChildren<MainInstaller>()).OfType<MainInstaller>().First();
            var screens = installer.Container.Resolve<UiService>();
            button.Advise(Lifetime, screens.Open<TScreen>);
            screens.Open<TScreen>();
        }
    }
}
