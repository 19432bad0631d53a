namespace Features.Gameplay.MetaGame;

using Features.Framework.States;

public sealed class MetaGameState : BaseState
{
    private const string RandomNameKey = "random_name";

    /// <summary>The random name that was last written to the account; empty if none ever was.</summary>
    public string RandomName { get; set; } = "";

    public override Dictionary<string, object?> ToDict()
    {
        Dict[RandomNameKey] = RandomName;
        return Dict;
    }

    public override void FromDict(Dictionary<string, object?> dict) => RandomName = dict.GetString(RandomNameKey);
}
