namespace ZeltoGames.SDK.Common;

public sealed class Logger_PropertyGroup : PropertyGroup
{
    public bool enableTextMessages = true;
    public bool enableWarningMessages = true;
    public bool enableExceptionMessages = true;

    public override string Name => nameof(Logger);

    public override BoolProperty[] GetBoolProperties() =>
    [
        new("Enable Text Messages", () => enableTextMessages, value => enableTextMessages = value),
        new("Enable Warning Messages", () => enableWarningMessages, value => enableWarningMessages = value),
        new("Enable Exception Messages", () => enableExceptionMessages, value => enableExceptionMessages = value),
    ];
}
