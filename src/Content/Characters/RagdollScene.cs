/*
 * Registers a scene that is made in two steps: AddFloor lays the ground and a start checkpoint,
 * and AddButtons puts a row of buttons on an overlay. The component behind the buttons gets the
 * Dummy blueprint, whose figures ask for a random skin.
 */
namespace Trundle.Content.Characters;

using Features.Gameplay.Ragdoll;
using Features.Gameplay.Skins;
using Trundle.Content.Maps;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Ui;

/// <summary>The developer scene "ragdolls": a bare floor, and buttons to add figures and knock them over.</summary>
public sealed class RagdollScene : IContentPack
{
    /// <summary>
    /// Also serves as the route name of the checkpoint, so a new name changes both.
    /// </summary>
    public const string Name = "ragdolls";

    private const float FloorSide = 200;
    private const float ButtonsHeight = 80;

    private static readonly Vector3 DummyPosition = new(2, 1, 3);
    private static readonly Vector2 ButtonSize = new(250, 64);

    /// <summary>
    /// The position is set in the blueprint itself, so each figure built from it starts at the same
    /// point, 1 m above the floor.
    /// </summary>
    private static readonly Blueprint Dummy = new("Dummy", root =>
    {
        root.Transform.Position = DummyPosition;
        root.AddCharacter(new LoadSkinSelfRequest { UseRandom = true });
    });

    public void Register(AssetStore assets) =>
        assets.AddScene(Name, root => MapBuilder.Build(root, Palette.Valley, [AddFloor, AddButtons]));

    private static void AddFloor(MapBuilder map)
    {
        // Centred at y -0.5 and 1 thick, so its top is at y 0, the height of the start point.
        map.Block(new Vector3(0, -0.5f, 0), new Vector3(FloorSide, 1, FloorSide), Paints.Stone);
        map.AddEssentials(start: Vector3.Zero);

        // It is a scene's checkpoints that ask for the first player.
        map.AddPathCheckpoint(new CheckpointRoute(Name, "Start"), "Start", new Vector3(0, 0, -20));
    }

    private static void AddButtons(MapBuilder map)
    {
        var canvas = map.Root.Overlay("RagdollCanvas", CanvasOrder.Banners);
        var row = canvas.Row("Buttons").At(Anchor.Bottom, 0, ButtonsHeight);
        map.Root.Add(new RagdollToggle
        {
            toggleButton = row.TextButton("ToggleRagdolls", "Ragdolls/Toggle", Theme.Orange)
                .Sized(ButtonSize.X, ButtonSize.Y),
            spawnButton = row.TextButton("AddDummy", "Ragdolls/Add", Theme.Green).Sized(ButtonSize.X, ButtonSize.Y),
            blueprint = Dummy,
        });
    }
}
