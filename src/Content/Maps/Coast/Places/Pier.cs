/*
 * Lays out a pier along the track between two marks, the foot and the head. Build turns both marks
 * into sites, takes the promenade's length from the distance between them, and places the funfair
 * in the head's own frame. The promenade runs along the foot's +z, so it reaches the head only
 * while the track between the marks is straight.
 */
namespace Trundle.Content.Maps.Coast.Places;

using Trundle.Content.Maps.Coast.Props;
using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;

/// <summary>A straight under bunting, which tempts a rider to arrive too fast at the bend by the big wheel.</summary>
internal static class Pier
{
    private const float Width = 13;
    private const float LampSpacing = 18;
    private const float LampScale = 1.6f;

    private static readonly Vector2 HeadSize = new(58, 50);
    private static readonly Color[] Awnings = [Paints.Red, Paints.Teal, Paints.Orange, Paints.Purple];

    public static void Build(MapBuilder map, Track line)
    {
        var foot = Site.Under(line.At("Pier"));
        var head = Site.Under(line.At(ShoreLine.PierHead));
        // Stops 6 m short of the head, because the funfair's deck begins 6 m before it; the two
        // numbers must change together.
        AddPromenade(map, foot, Vector3.Distance(foot.Origin, head.Origin) - 6);
        AddFunfair(map, head);
        map.Dolphins(Site.Afloat(line.At("Swell", 40)).Moved(-9, 0, 0));
        map.Dolphins(Site.Afloat(line.At("Swell", 72)).Moved(7, 0, 0));
        map.Ramp(foot.At(-4.5f, -4.4f, -22), foot.At(-4.5f, 0, 0), 3, Paints.Wood);
    }

    private static void AddPromenade(MapBuilder map, Site foot, float length)
    {
        map.Deck(foot.Moved(0, 0, length / 2), new Vector2(Width, length));
        const float edge = Width / 2 - 0.3f;
        foreach (var x in (float[])[-edge, edge])
            map.Fence(Paints.White, foot.At(x, 0, 0), foot.At(x, 0, length));

        for (var z = 3f; z < length; z += LampSpacing)
        {
            map.Add(Seaside.Lamp, foot.Moved(-5.4f, 0, z), LampScale);
            map.Add(Seaside.Lamp, foot.Moved(5.4f, 0, z), LampScale);
            // Derived from LampScale, so that the bunting follows the lamps when they are resized.
            const float height = Street.LampHeight * LampScale - 0.3f;
            map.Bunting(foot.At(-5.4f, height, z), foot.At(5.4f, height, z));
        }
    }

    private static void AddFunfair(MapBuilder map, Site bend)
    {
        // Centred 50 / 2 - 6 = 19 m past the bend, the deck spans z from -6 to 44 and so meets the
        // promenade's end.
        map.Deck(bend.Moved(6, 0, HeadSize.Y / 2 - 6), HeadSize);
        map.Add(Funfair.BigWheel, bend.Moved(0, 0, 37));
        map.Add(Funfair.Tent(Paints.Red), bend.Moved(-15, 0, 12));
        map.Add(Funfair.Tent(Paints.Blue), bend.Moved(26, 0, 33));
        map.Add(Funfair.Tent(Paints.Yellow), bend.Moved(17, 0, 1), scale: 0.8f);
        foreach (var (i, color) in Awnings.Index())
            map.Add(Street.Stall(color).OnlyNearby(), bend.Moved(-14 + i * 8, 0, 25 + i * 1.2f, turn: 170));
    }
}
