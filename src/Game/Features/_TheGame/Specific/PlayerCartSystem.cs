namespace Features._TheGame.Specific;

using Features._TheGame.Carts;
using Features._TheGame.Player;
using Features.Framework.States;

/// <summary>
/// Keeps each player's chosen cart on its character, where the spawn points look for it: this peer's choice on its own
/// player, and the default cart on every other peer's.
/// </summary>
public sealed class PlayerCartSystem(CoreState states) : UpdateSystem
{
    private Query _newPlayers = null!;
    private Query _players = null!;
    private Store<CartOwner> _owners = null!;

    public override void OnSystemSetup()
    {
        _newPlayers = World.Query().With<PlayerCharacter>().Without<CartOwner>().Build();
        _players = World.Query().With<PlayerCharacter>().With<CartOwner>().Build();
        _owners = World.Store<CartOwner>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var player in _newPlayers)
            _owners.Add(player);

        if (!states.TryGetState<CartsState>(out var carts))
            return;

        // Only this peer's own player has chosen here; no peer tells another its choice, so theirs ride the default.
        foreach (var player in _players)
            _owners.Get(player).CurrentCartId = player.IsLocalPlayer() ? carts.CurrentCart : null;
    }
}
