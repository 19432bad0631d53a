namespace Features._TheGame.Specific;

using Features._TheGame.Carts;
using Features._TheGame.Player;
using Features.Framework.States;

/// <summary>Keeps the player's chosen cart on the player's character, where the spawn points look for it.</summary>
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

        foreach (var player in _players)
            _owners.Get(player).CurrentCartId = carts.CurrentCart;
    }
}
