/*
 * Asks for the destruction of the characters that a connection plays, by setting
 * DestroySelfRequest on them; it removes no entity itself.
 */
namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Core;
using Trundle.Engine.Networking;

internal sealed class SpawnedCharacters(World world)
{
    private readonly Query _characters = world.Query().With<PlayedBy>().Build();

    public void DestroyThoseOf(NetworkConnection connection)
    {
        foreach (var character in _characters)
        {
            if (character.PlayerConnection() == connection)
                world.Store<DestroySelfRequest>().Set(character);
        }
    }
}
