namespace Features._TheGame.Quests;

using Features.Framework.States;

public sealed class QuestsState : BaseState
{
    /// <summary>Since the game was started; it is not saved.</summary>
    public HashSet<string> PassedQuests { get; } = [];
}
