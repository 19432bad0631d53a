namespace Trundle.Content.Maps.Coast;

using Trundle.Content.Tracks;

/// <summary>
/// The level frame in which a place is laid out: x to the right of the track, y up and z along it. A place thus moves
/// with its stretch when the route is redrawn.
/// </summary>
internal readonly record struct Site(Vector3 Origin, float Yaw)
{
    /// <summary>The ground on which the track's ties would lie.</summary>
    public static Site Under(TrackPose rails) => new(rails.Position - Vector3.UnitY * Track.GroundLevel, rails.Heading);

    /// <summary>The water below the track.</summary>
    public static Site Afloat(TrackPose rails) => new(rails.Position with { Y = MapBuilder.WaterLevel }, rails.Heading);

    public Vector3 At(float x, float y, float z) => Origin + Rotations.Yaw(Yaw).Rotate(new Vector3(x, y, z));

    public Site Moved(float x, float y, float z, float turn = 0) => new(At(x, y, z), Yaw + turn);

    public Site Turned(float degrees) => this with { Yaw = Yaw + degrees };
}

internal static class SiteKit
{
    public static void Add(this MapBuilder map, Prop prop, Site site, float scale = 1) =>
        map.Add(prop, site.Origin, site.Yaw, scale);

    public static void Block(this MapBuilder map, Site centre, Vector3 size, Color color) =>
        map.Block(centre.Origin, size, color, centre.Yaw);

    /// <summary>Scatters on the ground round a point, but not on the islands that hang above it.</summary>
    public static void ScatterAround(
        this MapBuilder map, Vector3 centre, float reach, int tries, IReadOnlyList<Prop> props, float scale = 1)
    {
        const float tallestHill = 12;
        map.Scatter(Bounds.Around(centre, 2 * new Vector3(reach, tallestHill, reach)), tries, props, scale: scale);
    }
}
