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

    /// <summary>Metres of the sight line next to the head that the head itself takes.</summary>
    private const float HeadRadius = 0.25f;

    /// <summary>
    /// In metres above the ground, from a standing player's eyes to the head of a rider in a cart that lies upright
    /// where it was thrown: no camera shows a head inside a crown.
    /// </summary>
    private const float LowestHead = 1.5f;

    private const float HighestHead = 2.45f;

    private readonly Runtime _runtime = new();

    public static TheoryData<string> Strewn => [.. StrewnProps().Select(prop => prop.Name)];

    public static TheoryData<string, float, float, float> Views => new()
    {
        // Prop, where the player stands beside it along x, and the camera's yaw and pitch.
        { "cherry", 2.5f, 90, 55 },
        { "pine", 2.4f, 0, 50 },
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

        // It comes in front of the screen, or looks from where none is in the way, and is in none itself.
        var (eye, head) = (camera.Transform.Position, player.Transform.Position);
        var screens = LayerMask.Of(GameLayers.Sight, GameLayers.Cover);
        var sight = Vector3.Distance(eye, head) - HeadRadius;
        var isHidden = _runtime.Physics.Raycast(eye, Vector3.Normalize(head - eye), sight, out _, screens);
        Assert.False(isHidden, $"The camera at {eye} looks through a screen.");
        Assert.Equal(0, _runtime.Physics.OverlapSphere(eye, HeadRadius, new Collider[1], screens));
        foreach (var walker in (int[])[GameLayers.Player, GameLayers.Bot, GameLayers.Cart, GameLayers.Physics])
        {
            Assert.False(_runtime.Physics.Layers.SolidTo(walker).Contains(GameLayers.Sight));
            Assert.False(_runtime.Physics.Layers.SolidTo(walker).Contains(GameLayers.Cover));
        }
    }

    [Theory]
    [MemberData(nameof(Strewn))]
    public void NoStrewnCrownComesDownToAHead(string name)
    {
        var prop = StrewnProps().Single(prop => prop.Name == name).Prop;
        foreach (var screen in prop.Screens)
        {
            var (lowest, highest) = (screen.Min.Y * Scattering.SmallestScale, screen.Max.Y * Scattering.LargestScale);
            Assert.True(
                lowest >= HighestHead || highest <= LowestHead,
                $"{name}'s screen from {lowest:0.00} m to {highest:0.00} m up can hold a head.");
        }
    }

    private static IEnumerable<(string Name, Prop Prop)> StrewnProps() =>
        new[] { typeof(Trees), typeof(Plants) }.SelectMany(kind => kind.GetFields())
            .Where(field => field.IsStatic && field.FieldType == typeof(Prop))
            .Select(field => ($"{field.DeclaringType!.Name}.{field.Name}", (Prop)field.GetValue(null)!));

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
