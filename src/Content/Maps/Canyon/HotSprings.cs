/*
 * Sets three geysers on the mine track, each between a large and a small pool. Build picks the
 * places and swaps the sides from one geyser to the next; AddPool makes the mesh, the cover and
 * the steam for one pool.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Tracks;
using Trundle.Engine.Rendering;

/// <summary>The short cut through the geysers, among pools with coloured rims.</summary>
public static class HotSprings
{
    private const int Geysers = 3;
    private const float GeyserSpacing = 30;

    /// <summary>They all blow together, and rest long enough for a cart to pass the lot from a standstill.</summary>
    private const float RestSeconds = 6;

    private static readonly Color[] Rings =
        [Paints.Cream, Paints.Orange, Paints.Yellow, Color.Hex(0x7FE8D0), Color.Hex(0x2AA7E0)];

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        for (var i = 0; i < Geysers; i++)
        {
            var vent = route.Mine.At("Geysers", 14 + i * GeyserSpacing);
            // The sides run left, right, left. The large pool's rim reaches 8.8 m from a centre 11
            // m out, which leaves about 2.2 m to the middle of straight rails.
            var side = i % 2 * 2 - 1;
            map.AddGeyser($"Springs geyser {i + 1}", vent, RestSeconds, throwsLeft: side < 0);
            AddPool(map, vent.Offset(side * 11, -Track.GroundLevel, -6).Position, radius: 8);
            AddPool(map, vent.Offset(side * -8, -Track.GroundLevel, 14).Position, radius: 5);
        }
    }

    private static void AddPool(MapBuilder map, Vector3 centre, float radius)
    {
        // Each point is a radius and a height, from the outer foot over the lip to the centre. Six
        // points make five bands, and Rings needs a colour for each.
        Vector2[] profile =
            [new(1.1f, 0), new(1, 0.3f), new(0.86f, 0.2f), new(0.74f, 0.14f), new(0.5f, 0.14f), new(0, 0.14f)];
        var pool = new MeshBuilder();
        // Height is not scaled, so the lip stays 0.3 m high at any radius.
        using (pool.At(default, default(Vector3), new Vector3(radius, 1, radius * 0.8f)))
            pool.Lathe(default, profile, (band, _) => Rings[band], 11);

        map.AddScenery(pool.Build("Hot pool"), centre, yaw: centre.X * 7, SceneryKind.Flat);
        map.Cover(centre, radius * 1.1f);
        map.PlaceDecoration("Steam", centre).Add(new ParticleEmitter
        {
            Rate = 2.5f,
            Area = new Vector3(radius, 0, radius),
            SpreadDegrees = 10,
            Speed = (1, 2),
            Seconds = (1.8f, 2.6f),
            Size = (0.3f, 0.55f),
            Growth = 1.8f,
            Colors = [Color.White],
            ViewDistance = 110,
        });
    }
}
