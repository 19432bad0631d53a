namespace Features.Gameplay.Pets.UI;

/// <summary>The actions of the two pet buttons.</summary>
public sealed class PetsSpawnButton : SceneBehaviour
{
    public void OnClick() => Runtime.DefaultWorld.CreateEntity<SpawnPetRequest>();

    public void KillClick() => Runtime.DefaultWorld.CreateEntity<KillPetsRequest>();
}
