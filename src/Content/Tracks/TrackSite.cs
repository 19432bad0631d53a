namespace Trundle.Content.Tracks;

using Features.Framework.Physics;
using Trundle.Content.Maps;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>A track in its map, while the things that stand along it are put up.</summary>
internal sealed class TrackSite(MapBuilder map, Track track, TrackLook look)
{
    /// <summary>Metres of air under the rails from which track counts as raised.</summary>
    private const float RaisedHeight = 0.85f;

    private const float LightsViewMetres = 150;

    public Track Track => track;

    public TrackLook Look => look;

    public SceneObject Root { get; } = map.Place($"{track.Name} fittings");

    public TrackSpace Space { get; } = new(track);

    /// <summary>Everything that stands still, merged.</summary>
    public MeshBuilder Model { get; } = new();

    /// <summary>The same for what shines in the shade.</summary>
    public MeshBuilder Lights { get; } = new();

    /// <summary>The height of the ground below a point; null over the void.</summary>
    public float? GroundUnder(Vector3 point) => map.GroundHeight(point.X, point.Z, point.Y);

    public bool IsRaised(TrackPose pose) => !(pose.Position.Y - GroundUnder(pose.Position) < RaisedHeight);

    public void Finish()
    {
        Root.AddModel("Model", Model.Build());
        Root.AddModel("Lights", Lights.Build(), material: Material.Unlit)
            .Get<MeshRenderer>().ViewDistance = LightsViewMetres;
    }

    /// <summary>On the rails' layer, so that the camera looks through it; bots have to be told of it.</summary>
    public void AddCollider(string name, TrackPose centre, Vector3 size)
    {
        var part = Root.AddChild(name, centre.Position, centre.Rotation);
        part.Layer = GameLayers.Rails;
        part.Add(new BoxCollider { Size = size });
        map.Navigation.Barriers.Add(Bounds.Around(Vector3.Zero, size).Transformed(part.Transform.LocalToWorld));
    }

    /// <summary>
    /// A thing of several boxes, each turned in the thing's own frame, on the rails' layer as one collider is. Bots
    /// keep clear of all of its parts.
    /// </summary>
    public void AddSolid(string name, TrackPose pose, IEnumerable<Block> blocks)
    {
        var thing = Root.AddChild(name, pose.Position, pose.Rotation);
        thing.Layer = GameLayers.Rails;
        foreach (var block in blocks)
        {
            var part = thing.AddChild($"{name} {block.Part}", block.Centre, block.Rotation);
            part.Layer = GameLayers.Rails;
            part.Add(new BoxCollider { Size = block.Size });
            var barrier = Bounds.Around(Vector3.Zero, block.Size).Transformed(part.Transform.LocalToWorld);
            map.Navigation.Barriers.Add(barrier);
        }
    }

    /// <summary>Where a board hides what is behind it: the camera comes in front of it.</summary>
    public void AddCover(TrackPose centre, Vector3 size) => map.AddCover(centre.Position, size, centre.Rotation);

    /// <summary>A post beside the track: in the ground where that is near, otherwise on a bracket.</summary>
    public void AddPost(TrackPose rails, float right, float height, float thickness)
    {
        var foot = rails.Upright.Offset(right, -0.4f).Position;
        if (GroundUnder(foot + Vector3.UnitY * height) is { } ground && foot.Y - ground < 1)
            foot.Y = ground;
        else
            Model.Beam(rails.Offset(up: -0.4f).Position, foot, thickness, TrackPaints.Post);
        Model.Beam(foot, rails.Upright.Offset(right, height).Position, thickness, TrackPaints.Post);
    }

    /// <summary>One box of a solid thing; its object is named after the thing and the part.</summary>
    public readonly record struct Block(Vector3 Centre, Quaternion Rotation, Vector3 Size, string Part = "part");
}
