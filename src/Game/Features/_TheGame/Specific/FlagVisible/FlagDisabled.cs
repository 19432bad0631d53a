namespace Features._TheGame.Specific.FlagVisible;

/// <summary>On an object that remote configuration can switch off by name.</summary>
public struct FlagDisabled
{
    public string FlagName;
}

public sealed class FlagDisabledProvider : Provider<FlagDisabled>;
