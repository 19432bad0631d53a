namespace Trundle.Content.Maps.Coast.Places;

using Features.Gameplay.Items;
using Trundle.Content.Hazards;
using Trundle.Content.Items;
using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;
using Trundle.Content.Waypoints;

/// <summary>The first island in the sky, on which the causeway's wind sets the player down.</summary>
internal static class WindmillIsle
{
    private const float Width = 56;

    /// <summary>Metres from the fan to the station.</summary>
    private const float StationZ = 42;

    /// <summary>
    /// The station lies to one side, so that the way from the landing, and from anywhere round the checkpoint, to its
    /// spawn point passes the buffer behind it by more than a stride.
    /// </summary>
    private const float StationX = -8;

    /// <summary>The back end of the right-hand platform, where the path from the landing meets it.</summary>
    private const float PlatformEndX = StationX + 3;

    private const float PlatformEndZ = StationZ - 6;

    /// <summary>Where the rails begin, ten metres before the station.</summary>
    public static Site RailsFrom(Site fan) =>
        fan.Moved(StationX, Causeway.TowerHeight + Track.GroundLevel, StationZ - 10);

    public static void Build(MapBuilder map, Track line)
    {
        var landing = Site.Under(line.At(CoastWaypoints.Windmill)).Moved(-StationX, 0, -StationZ);
        var centre = landing.Moved(0, 0, 6 + Width / 2);
        map.FloatingIsland(centre.Origin, Width);
        map.Deck(landing.Moved(0, 0.04f, 10), new Vector2(8, 9), hasPiles: false);
        map.AddPathCheckpoint(CoastWaypoints.Route, CoastWaypoints.Windmill, landing.At(0, 0, 21), landing.Yaw, 12);
        map.Path(3, landing.At(0, 0, 15), landing.At(PlatformEndX, 0, PlatformEndZ));
        map.KeepClear(landing.At(0, 0, 16), 11);

        map.Add(Buildings.Windmill, centre.Moved(14, 0, 12, turn: 200), scale: 1.2f);
        map.Add(Buildings.Windmill, centre.Moved(-18, 0, 6, turn: 150));
        AddPerch(map, centre.Moved(15, 0, -7, turn: 90));
        map.Waterfall(centre.Moved(-12, 0, -5, turn: -110), Width / 2 - 13, width: 4);
        map.ScatterAround(centre.Origin, 24, 34, SkyProps.Orchard);
        map.ScatterAround(centre.Origin, 26, 200, [Plants.Grass, .. Plants.Flowers]);
    }

    /// <summary>A prize on a rock in the air, and a second updraught to reach it by.</summary>
    private static void AddPerch(MapBuilder map, Site fan)
    {
        map.Root.AddFan("Perch updraught", fan.Origin, Vector3.UnitY * 28, reach: 8);
        map.FloatingIsland(fan.At(0, 7, 7.5f), 8);
        map.AddUniqueItem("coast_perch_upgrade", ItemType.ClonesCountUpgrade, fan.At(0, 7, 7.5f));
        map.KeepClear(fan.At(0, 0, 4), 7);
    }
}
