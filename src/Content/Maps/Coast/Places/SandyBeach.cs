namespace Trundle.Content.Maps.Coast.Places;

using Trundle.Content.Bots;
using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;
using Trundle.Content.Ui;
using Trundle.Content.Waypoints;

/// <summary>Where the player arrives: a boardwalk down to the first station, among huts, sunshades and palms.</summary>
public static class SandyBeach
{
    private const float DeckHeight = 0.9f;

    /// <summary>A gangplank as wide as the landing, so that nobody drops between the decks and faces a wall.</summary>
    private const float PlankMetres = 2;
    private const float LandingWidth = 6;

    private static readonly Color[] Stripes = [Paints.Red, Paints.Yellow, Paints.Teal, Paints.Pink, Paints.Blue];

    internal static void Build(MapBuilder map, Track line)
    {
        var site = Site.Under(line.At(CoastWaypoints.Start));
        map.Sandbank(site.At(6, 0, 32), new Vector2(130, 230));
        map.Hill(site.At(-30, 0, 62), new Vector2(34, 60), 6);
        map.Hill(site.At(38, 0, 46), new Vector2(26, 44), 4);
        AddBoardwalk(map, site.Moved(3.5f, 0, -32));
        AddBathers(map, site);
        map.Gulls(site.At(10, 17, 60), radius: 16);

        foreach (var pose in line.Between("Dunes", "Pier ramp", 16))
        {
            map.Add(Seaside.Palm, Site.Under(pose).Moved(-6, 0, 0), scale: 1.4f);
            map.Add(Seaside.Palm, Site.Under(pose).Moved(6, 0, 5, turn: 180), scale: 1.4f);
        }

        map.ScatterAround(site.At(-30, 0, 62), 22, 18, Seaside.Grove, scale: 1.2f);
        map.ScatterAround(site.At(38, 0, 46), 16, 11, Seaside.Grove, scale: 1.2f);
        map.ScatterAround(site.At(4, 0, -46), 30, 22, Seaside.Grove, scale: 1.2f);
        map.ScatterAround(site.At(6, 0, 30), 100, 700, Seaside.Flotsam);
    }

    private static void AddBoardwalk(MapBuilder map, Site arrival)
    {
        var top = arrival.Moved(0, DeckHeight, 0);
        map.Deck(top.Moved(0, 0, -2), new Vector2(24, 16));
        map.Bridge(top.At(0, 0, 6), top.At(0, 0, 6 + PlankMetres), LandingWidth);
        map.Deck(top.Moved(0, 0, 8.5f + PlankMetres), new Vector2(LandingWidth, 5));
        map.Ramp(top.At(0, 0, 11 + PlankMetres), arrival.At(0, 0, 17 + PlankMetres), 4, Paints.Wood);
        map.KeepClear(arrival.Origin, 18);

        map.AddEssentials(start: top.At(0, 0, -4));
        map.AddSpawnPoint("BeachArrival", CoastWaypoints.Start, top.At(0, 0, -7));
        map.AddPathCheckpoint(CoastWaypoints.Route, CoastWaypoints.Start, top.Origin, top.Yaw);
        map.AddMapPortal("ValleyPortal", "valley", top.At(-8.5f, 0, -2.5f), top.Yaw - 90, Theme.Green);
        map.AddRunBoard(arrival.Moved(12, 0, 30, turn: 35));
        map.Add(Beach.Parasol(Paints.Pink), top.Moved(8.5f, 0, 3));
        foreach (var side in (float[])[-1, 1])
        {
            var edge = side * 11.8f;
            map.Fence(Paints.White, top.At(side * 3.6f, 0, 5.8f), top.At(edge, 0, 5.8f), top.At(edge, 0, -9.8f));
        }
    }

    private static void AddBathers(MapBuilder map, Site station)
    {
        foreach (var (i, color) in Stripes.Index())
        {
            map.Add(Seaside.Hut(color), station.Moved(-13, 0, -6 + i * 5.5f, turn: 90));
            map.Add(Beach.Parasol(color).OnlyNearby(), station.Moved(13 + i % 2 * 7, 0, 6 + i * 5, turn: i * 50));
            map.Add(Seaside.Surfboard(color), station.Moved(-7 - i * 0.9f, 0, -11 - i * 0.2f, turn: i * 9));
        }

        map.Add(Seaside.Lookout, station.Moved(30, 0, 6, turn: 90));
        map.Add(Seaside.Sandcastle, station.Moved(-10, 0, 30, turn: 160));
        map.Add(Seaside.Sandcastle, station.Moved(-2, 0, 94, turn: 130), scale: 2.2f);
    }
}
