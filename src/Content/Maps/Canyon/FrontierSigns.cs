/*
 * Builds lettered boards and the posts and gateways that carry them. AddNameBoard does the shared
 * work: it puts a board mesh, its cover and a canvas with the text at one pose. AddSignpost and
 * AddGateway take a pose at the ground, build a support there, then hand AddNameBoard the same
 * pose raised to the board's centre.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>Lettered boards, each read by someone who looks the way that its pose faces.</summary>
internal static class FrontierSigns
{
    public const float FrameHeight = 7.5f;

    private const float BoardShape = 0.21f;

    /// <summary>
    /// The canvas is 300 by 63 units whatever the board's width, so a term is laid out alike on a
    /// small board and a large one.
    /// </summary>
    private static readonly Vector2 FaceUnits = new(300, 300 * BoardShape);

    private static readonly Mesh Skull = new MeshBuilder()
        .TaperedBox(default, new(0.4f, 1, 0.4f), new(0.8f, 0.5f), Paints.White)
        .Mirrored(side => side
            .Box(new(0.17f, 0.15f, 0), new(0.16f, 0.2f, 0.52f), Paints.Iron)
            .Taper(new(0.3f, 0.3f, 0), new(1.2f, 0.4f, 0), 0.18f, 0.14f, Paints.Cream, 5)
            .Cone(new(1.15f, 0.35f, 0), new(1.7f, 1.1f, 0), 0.15f, Paints.Cream, 5))
        .Build("Skull");

    public static void AddNameBoard(this MapBuilder map, string term, TrackPose centre, float width, Color color)
    {
        var size = new Vector3(width, width * BoardShape, 0.2f);
        // The frame is 0.3 m larger than the board in outline but 0.08 m thinner, so the coloured
        // face stands 0.04 m proud of it.
        var framed = size + new Vector3(0.3f, 0.3f, -0.08f);
        var board = new MeshBuilder()
            .Box(default, size, color)
            .Box(default, framed, Paints.Cream);
        map.AddScenery(board.Build("Name board"), centre.Position, centre.Heading);
        map.AddCover(centre.Position, framed with { Z = size.Z }, Rotations.Yaw(centre.Heading));
        // The text floats at -0.14, just clear of the board's face at -0.1. The scale stretches
        // 300 units over the board's width in metres.
        map.PlaceDecoration("Name board", centre.Position, centre.Heading)
            .WorldSign("Face", Vector3.UnitZ * -0.14f, FaceUnits)
            .Scaled(width * WorldCanvas.UnitsPerMetre / FaceUnits.X)
            .Text("Text", term, 44).Filling(8, 2, 8, 2);
    }

    /// <summary>A board on a post, at the eye level of a rider.</summary>
    public static void AddSignpost(this MapBuilder map, string term, TrackPose foot, Color color, float width = 4.4f)
    {
        const float Height = 3;
        // The post runs from 0.6 m below the foot to the board's centre, 3 m up, and is set back
        // to stay behind the face.
        var post = new MeshBuilder()
            .Box(new(0, Height / 2 - 0.3f, 0.2f), new(0.26f, Height + 0.6f, 0.26f), Paints.DarkWood);
        map.AddScenery(post.Build("Signpost"), foot.Position, foot.Heading);
        map.AddNameBoard(term, foot.Offset(up: Height), width, color);
        map.KeepClear(foot.Position, width);
    }

    /// <summary>Two logs and a crossbar, to hang boards from above a rider's view.</summary>
    public static void AddLogFrame(this MapBuilder map, TrackPose foot, float halfWidth)
    {
        // Set 0.4 m back, the crossbar of radius 0.28 begins at 0.12, just behind a board whose
        // back is at 0.1.
        var top = new Vector3(halfWidth, FrameHeight, 0.4f);
        var logs = new MeshBuilder().Mirrored(side => side
            .Cylinder(top with { Y = -0.5f }, top with { Y = FrameHeight + 1 }, 0.35f, Paints.DarkWood, 6)
            .Cylinder(top with { X = 0 }, top with { X = halfWidth + 1.2f }, 0.28f, Paints.DarkWood, 6));
        map.AddScenery(logs.Build("Log frame"), foot.Position, foot.Heading);
        map.KeepClear(foot.Position, halfWidth + 1);
    }

    /// <summary>A ranch gate, with a name and a steer's skull.</summary>
    public static void AddGateway(this MapBuilder map, string term, TrackPose foot, Color color)
    {
        map.AddLogFrame(foot, halfWidth: 5);
        map.AddNameBoard(term, foot.Offset(up: FrameHeight), width: 7, color);
        map.AddScenery(Skull, foot.Offset(up: FrameHeight + 1.3f).Position, foot.Heading);
    }
}
