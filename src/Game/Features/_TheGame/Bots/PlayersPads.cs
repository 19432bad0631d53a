namespace Features._TheGame.Bots;

using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Player;

/// <summary>
/// The cart spawn points whose pads players stand on, being offered the cart: a bot leaves those to them, rather than
/// take the cart from under them.
/// </summary>
internal sealed class PlayersPads(World world)
{
    private readonly Query _players = world.Query().With<PlayerCharacter>().With<HasTriggerToActivate>().Build();

    public bool IsTaken(Entity point)
    {
        foreach (var player in _players)
        {
            if (player.Get<HasTriggerToActivate>().Trigger == point)
                return true;
        }

        return false;
    }
}
