namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>Lettered boards, each read by someone who looks the way that its pose faces.</summary>
internal static class FrontierSigns
{
    private const float BoardShape = 0.21f;
    private const float GatewayHalfWidth = 5;
    private const float GatewayHeight = 7.5f;

    private static readonly Vector2 FaceUnits = new(300, 300 * BoardShape);

    public static void AddNameBoard(this MapBuilder map, string term, TrackPose centre, float width, Color color)
    {
        var size = new Vector3(width, width * BoardShape, 0.2f);
        var board = new MeshBuilder()
            .Box(default, size, color)
            .Box(default, size + new Vector3(0.3f, 0.3f, -0.08f), Paints.Cream);
        map.AddScenery(board.Build("Name board"), centre.Position, centre.Heading);
        map.PlaceDecoration("Name board", centre.Position, centre.Heading)
            .WorldSign("Face", Vector3.UnitZ * -0.14f, FaceUnits)
            .Scaled(width * WorldCanvas.UnitsPerMetre / FaceUnits.X)
            .Text("Text", term, 44).Filling(8, 2, 8, 2);
    }

    /// <summary>A board on a post, at the eye level of a rider.</summary>
    public static void AddSignpost(this MapBuilder map, string term, TrackPose foot, Color color, float width = 4.4f)
    {
        const float Height = 3;
        var post = new MeshBuilder().Box(new(0, Height / 2 - 0.3f, 0.2f), new(0.26f, Height + 0.6f, 0.26f), Paints.DarkWood);
        map.AddScenery(post.Build("Signpost"), foot.Position, foot.Heading);
        map.AddNameBoard(term, foot.Offset(up: Height), width, color);
        map.KeepClear(foot.Position, width);
    }

    /// <summary>A ranch gate of logs, with a name and a pair of horns.</summary>
    public static void AddGateway(this MapBuilder map, string term, TrackPose foot, Color color)
    {
        var top = new Vector3(GatewayHalfWidth, GatewayHeight, 0.4f);
        var logs = new MeshBuilder()
            .TaperedBox(new(0, GatewayHeight + 1.3f, 0), new(0.4f, 1, 0.4f), new(0.8f, 0.5f), Paints.White)
            .Mirrored(side => side
                .Cylinder(top with { Y = -0.5f }, top with { Y = GatewayHeight + 1 }, 0.35f, Paints.DarkWood, 6)
                .Cylinder(top with { X = 0 }, top with { X = GatewayHalfWidth + 1.2f }, 0.28f, Paints.DarkWood, 6)
                .Taper(new(0.3f, GatewayHeight + 1.6f, 0), new(1.2f, GatewayHeight + 1.7f, 0), 0.18f, 0.14f, Paints.Cream, 5)
                .Cone(new(1.15f, GatewayHeight + 1.65f, 0), new(1.7f, GatewayHeight + 2.4f, 0), 0.15f, Paints.Cream, 5));
        map.AddScenery(logs.Build("Gateway"), foot.Position, foot.Heading);
        map.AddNameBoard(term, foot.Offset(up: GatewayHeight), width: 7, color);
    }
}
