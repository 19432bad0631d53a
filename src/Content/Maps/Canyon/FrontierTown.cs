/*
 * Lays out a street of shops along the rim track, with bunting, a gateway and a few props. Build
 * takes one pose at the start of the street, brings it down from the rails to the ground, and
 * measures everything else from it. AddShop then turns each shop and its sign towards the rails.
 */
namespace Trundle.Content.Maps.Canyon;

using Trundle.Content.Maps.Props;
using Trundle.Content.Tracks;

/// <summary>One street of false fronts, with the rails running down its middle.</summary>
public static class FrontierTown
{
    private const float LotMetres = 12;
    private const float FrontsFromRails = 10;

    /// <summary>In pairs, left and right, from the north end.</summary>
    private static readonly Shop[] Shops =
    [
        new("Canyon/Stables", Paints.Red, 1), new("Canyon/Smithy", Paints.Wood, 1),
        new("Canyon/Store", Paints.Green, 1), new("Canyon/Hotel", Paints.Yellow, 2),
        new("Canyon/Saloon", Paints.Purple, 2), new("Canyon/Barber", Paints.Pink, 1),
        new("Canyon/Post", Paints.Orange, 1), new("Canyon/Bank", Paints.Teal, 2),
        new("Canyon/Sheriff", Paints.Blue, 2), new("Canyon/Dynamite", Paints.Red, 1),
    ];

    public static void Build(MapBuilder map, CanyonRoute route)
    {
        var street = route.Rim.At("Main street").Upright.Offset(up: -Track.GroundLevel);
        // Two lots share each distance: lot 3 is in pair 1, so it stands 16 + 12 = 28 m along, on
        // side 1, the right. An even lot gets side -1, the left.
        for (var lot = 0; lot < Shops.Length; lot++)
            AddShop(map, street.Offset(forward: 16 + lot / 2 * LotMetres), side: lot % 2 * 2 - 1, Shops[lot]);

        // Lines start at 22 and 46 m, midway between two pairs of shops, and slant 4 m forward as
        // they cross.
        for (var metres = 22f; metres < 70; metres += 2 * LotMetres)
            map.Bunting(Overhead(-1, metres), Overhead(1, metres + 4));

        map.AddGateway("Canyon/Town", street, Paints.Red);
        map.Add(Buildings.WaterTower, street.Offset(-12, 0, 3).Position, yaw: 20, scale: 1.3f);
        map.Add(Frontier.Windpump, street.Offset(13, 0, 2).Position, street.Heading + 160);
        map.Add(Frontier.Wagon, street.Offset(-11, 0, 78).Position, yaw: 30);
        map.KeepClear(Bounds.Empty.Including(street.Position).Including(route.Rim.At("Town").Position).Grown(20));

        Vector3 Overhead(int side, float metres) => street.Offset(side * FrontsFromRails, 6.4f, metres).Position;
    }

    private static void AddShop(MapBuilder map, TrackPose rails, int side, Shop shop)
    {
        // A shop on the left (side -1) is turned by +90 and one on the right by -90, so both face
        // the rails.
        var front = TrackPose.Facing(rails.Offset(side * FrontsFromRails).Position, rails.Heading - side * 90);
        map.Add(Frontier.Shop(shop.Paint, shop.Storeys), front.Position, front.Heading);
        var sign = front.Offset(up: Frontier.SignHeight(shop.Storeys), forward: 0.3f).Position;
        // A board's pose faces the way its reader looks, which is into the shop, hence the half
        // turn.
        map.AddNameBoard(shop.Term, TrackPose.Facing(sign, front.Heading + 180), width: 6, Paints.DarkWood);
        map.Add(side < 0 ? Street.Barrel : Street.Crate, front.Offset(5.6f, 0, 2).Position, yaw: sign.Z * 40);
    }

    private readonly record struct Shop(string Term, Color Paint, int Storeys);
}
