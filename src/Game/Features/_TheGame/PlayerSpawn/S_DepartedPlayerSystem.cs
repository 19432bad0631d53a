namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Core;

/// <summary>
/// Takes away the characters of a guest that has left. The network takes only the objects that the guest owned as it
/// left, and the host holds a guest's character for a moment whenever it seats it.
/// </summary>
public sealed class S_DepartedPlayerSystem : UpdateSystem
{
    private Query _characters = null!;
    private Store<PlayedBy> _playedBy = null!;
    private Store<DestroySelfRequest> _destroy = null!;

    public override void OnSystemSetup()
    {
        _characters = World.Query().With<PlayedBy>().Without<DestroySelfRequest>().Build();
        _playedBy = World.Store<PlayedBy>();
        _destroy = World.Store<DestroySelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var character in _characters)
        {
            if (!_playedBy.Get(character).Connection.IsActive)
                _destroy.Add(character);
        }
    }
}
