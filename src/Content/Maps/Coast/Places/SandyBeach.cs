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
    private const float DeckWidth = 24;
    private const float DeckDepth = 16;

    /// <summary>From the arrival, which stands 7 m ahead of the spawn point.</summary>
    private const float DeckFront = 6;

    private const float FenceInset = 0.2f;

    /// <summary>
    /// Where the arrival stands from the station's spawn point: far enough to the right that the way to the pad from
    /// anywhere round it passes the buffer behind the station by more than a stride, and so does one who sets off 3 m
    /// to the left and keeps the way that the arrival faces.
    /// </summary>
    private const float ArrivalAside = 16;

    private const float ArrivalBehind = 30;

    /// <summary>The deck, and so the player who arrives, faces the station's spawn point.</summary>
    private static readonly float TowardTheStation = float.RadiansToDegrees(MathF.Atan2(-ArrivalAside, ArrivalBehind));

    /// <summary>Wider than the ways from 3 m either side of the arrival are apart where they leave the deck.</summary>
    private const float RampWidth = 8;

    private const float RampRun = 6;

    /// <summary>Wider than the ways from round the arrival where they pass under it.</summary>
    private const float GateWidth = 10;

    /// <summary>The back end of the right-hand platform, where the way from the arrival steps onto it.</summary>
    private const float PlatformEndX = 2.5f;

    private const float PlatformEndZ = 6;

    private static readonly Color[] Stripes = [Paints.Red, Paints.Yellow, Paints.Teal, Paints.Pink, Paints.Blue];

    internal static void Build(MapBuilder map, Track line)
    {
        var site = Site.Under(line.At(CoastWaypoints.Start));
        map.Sandbank(site.At(6, 0, 32), new Vector2(130, 230));
        map.Hill(site.At(-30, 0, 62), new Vector2(34, 60), 6);
        map.Hill(site.At(38, 0, 46), new Vector2(26, 44), 4);
        AddBoardwalk(map, site);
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

    /// <summary>
    /// A deck that faces the station, and a ramp as wide as the way from anywhere round the arrival, straight down to
    /// the sand and on to the platform's end, which the line's buffer stands well aside of.
    /// </summary>
    private static void AddBoardwalk(MapBuilder map, Site station)
    {
        var arrival = station.Moved(ArrivalAside, 0, -ArrivalBehind, turn: TowardTheStation);
        var top = arrival.Moved(0, DeckHeight, 0);
        map.Deck(top.Moved(0, 0, DeckFront - DeckDepth / 2), new Vector2(DeckWidth, DeckDepth));
        var foot = arrival.At(0, 0, DeckFront + RampRun);
        map.Ramp(top.At(0, 0, DeckFront), foot, RampWidth, Paints.Wood);
        map.Path(RampWidth - 1, foot, station.At(PlatformEndX, 0, -PlatformEndZ));
        map.KeepClear(arrival.Origin, 18);

        map.AddEssentials(start: top.At(0, 0, -4), top.Yaw);
        map.AddSpawnPoint("BeachArrival", CoastWaypoints.Start, top.At(0, 0, -7));
        map.AddPathCheckpoint(CoastWaypoints.Route, CoastWaypoints.Start, top.Origin, top.Yaw, GateWidth);
        map.AddMapPortal("ValleyPortal", "valley", top.At(-8.5f, 0, -2.5f), top.Yaw - 90, Theme.Green);
        map.AddRunBoard(station.Moved(15.5f, 0, -2, turn: 35));
        map.Add(Beach.Parasol(Paints.Pink), top.Moved(8.5f, 0, 3));
        var (front, back) = (DeckFront - FenceInset, DeckFront - DeckDepth + FenceInset);
        var edge = DeckWidth / 2 - FenceInset;
        foreach (var side in (float[])[-1, 1])
        {
            map.Fence(Paints.White, top.At(side * RampWidth / 2, 0, front), top.At(side * edge, 0, front),
                top.At(side * edge, 0, back));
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
