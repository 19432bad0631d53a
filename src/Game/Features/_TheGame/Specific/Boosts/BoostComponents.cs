namespace Features._TheGame.Specific.Boosts;

public enum BoostType
{
    Undefined,
    Jump,
    Run,
    Money,
}

public struct AddBoostRequest
{
    public BoostType Type;
}

/// <summary>A running boost, on an entity of its own; there is at most one of each type.</summary>
public struct Boost
{
    public const float DurationSeconds = 30;

    public BoostType Type;

    /// <summary>Seconds left.</summary>
    public float Time;
}

public struct HasJumpBoost
{
    /// <summary>This character's own jump impulse.</summary>
    public float InitialValue;
}

public struct HasRunBoost
{
    /// <summary>This character's own walking speed.</summary>
    public float InitialValue;
}

public struct HasMoneyBoost;

public static class BoostQueries
{
    /// <summary>Null while no boost of the type runs.</summary>
    public static float? SecondsLeft(this Query boosts, BoostType type)
    {
        foreach (var entity in boosts)
        {
            var boost = entity.Get<Boost>();
            if (boost.Type == type)
                return boost.Time;
        }

        return null;
    }
}
