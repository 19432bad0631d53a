namespace Trundle.Content.Maps.Valley;

using Features._TheGame.Carts;
using Trundle.Content.Carts;

/// <summary>Every cart that can be had, in two staggered rows along the lobby's west side.</summary>
public static class CartShowroom
{
    private const float Spacing = 5.6f;
    private const float FacingYaw = 135;
    private const float FrontRowX = -15;
    private const float BackRowX = -23;
    private const float FirstZ = 2;

    public static void Build(MapBuilder map)
    {
        var carts = Configs.Get<CartsConfig>().carts.Where(cart => !cart.comingSoon);
        foreach (var (index, cart) in carts.Index())
        {
            var position = new Vector3(index % 2 == 0 ? FrontRowX : BackRowX, 0, FirstZ + index * Spacing / 2);
            map.AddCartStand(cart.id, position, FacingYaw);
        }
    }
}
