namespace Trundle.Content.Tests.Maps;

using Features.Framework.Physics;
using Trundle.Content.Characters;
using Trundle.Content.Maps;
using Trundle.Content.Maps.Props;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;
using Trundle.Engine.Cameras;
using Trundle.Engine.Physics;

/// <summary>Leaves, awnings, banners and signs hide a player without stopping one.</summary>
public sealed class CameraScreenTests : IDisposable
{
    private const float Radius = 5;
    private const float Frame = 0.02f;

    /// <summary>The camera lets a slim crown cross its view for a moment before it glides in.</summary>
    private const float SettleSeconds = 1;

    private static readonly Vector3 SignHeight = Vector3.UnitY * 2.85f;

    private readonly Runtime _runtime = new();

    public static TheoryData<string, float, float, float> Views => new()
    {
        // Prop, where the player stands beside it along x, and the camera's yaw and pitch.
        { "cherry", 2.5f, 90, 55 },
        { "pine", 1, 0, 50 },
        { "stall", 2.5f, 0, 30 },
        { "gate", 1.1f, 0, 75 },
        { "sign", 2.2f, 0, 30 },
    };

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [MemberData(nameof(Views))]
    public void TheCameraPullsInBeforeWhatAWalkerPassesUnder(string prop, float aside, float yaw, float pitch)
    {
        GameLayers.Install(_runtime.Physics.Layers);
        FollowCamera camera = null!;
        SceneObject.Build("Map", null, root => MapBuilder.Build(root, Palette.Valley, [map =>
        {
            Place(map, prop);
            camera = map.Root.AddFollowCamera();
        }]));
        var player = new SceneObject("Head") { Transform = { Position = StandingPlace(prop, aside) } };
        camera.FollowTarget = player.Transform;
        camera.Orbit.Radius = Radius;
        camera.Orbit.Horizontal.Value = yaw;
        camera.Orbit.Vertical.Value = pitch;

        for (var seconds = 0f; seconds < SettleSeconds; seconds += Frame)
            _runtime.Tick(Frame);

        Assert.InRange(Vector3.Distance(camera.Transform.Position, player.Transform.Position), 0, Radius * 0.7f);
        foreach (var walker in (int[])[GameLayers.Player, GameLayers.Bot, GameLayers.Cart, GameLayers.Physics])
            Assert.False(_runtime.Physics.Layers.SolidTo(walker).Contains(GameLayers.Sight));
    }

    private static Vector3 StandingPlace(string prop, float aside) => prop switch
    {
        "stall" or "gate" or "sign" => new Vector3(0, 1.6f, aside),
        _ => new Vector3(aside, 1.6f, 0),
    };

    private static void Place(MapBuilder map, string prop)
    {
        switch (prop)
        {
            case "cherry":
                map.Add(Trees.Cherry, Vector3.Zero);
                break;
            case "pine":
                map.Add(Trees.Pine, Vector3.Zero);
                break;
            case "stall":
                map.Add(Street.Stall(Paints.Red), Vector3.Zero);
                break;
            case "sign":
                map.Place("Sign", Vector3.Zero).AddSignboard("Sign/Station", Icons.ArrowUp, SignHeight, Theme.Blue);
                break;
            default:
                map.AddPathCheckpoint(new("test", "Gate"), "Gate", Vector3.Zero, width: 7);
                break;
        }
    }
}
