namespace Features.Gameplay.Pets;

using Features.Framework.States;

public sealed class PetsState : BaseState
{
    /// <summary>The most pets that a master may have. The game's rules set it; it is not saved.</summary>
    public Property<int> Limit { get; } = new(0);
}
