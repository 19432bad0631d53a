namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Core;

internal sealed class SpawnedCharacters(World world)
{
    private readonly Query _characters = world.Query().With<PlayerSpawned>().With<SpawnedForClient>().Build();

    public void DestroyThoseOf(int clientId)
    {
        foreach (var character in _characters)
        {
            if (character.Get<SpawnedForClient>().ClientId.Value == clientId)
                world.Store<DestroySelfRequest>().Set(character);
        }
    }
}
