namespace Features.Gameplay.Pets;

using Features.Framework.States;

public sealed class PetsState : BaseState
{
    /// <summary>The most pets that a master may have. It is not saved: the game's rules set it at each start.</summary>
    public Property<int> Limit { get; } = new(0);
}
