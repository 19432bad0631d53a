namespace Features.Gameplay.Iap.Triggers;

using Features.Gameplay.Iap.Core;

/// <summary>A place in a level that sells one product to whoever walks into it.</summary>
public struct IapTrigger
{
    public IapProductConfig Config;
    public IapTriggerView View;
    public IapTriggerProtocol? Protocol;
}

/// <summary>On an entity that may buy by touching a trigger.</summary>
public struct IapTriggerActivator;

/// <summary>On a trigger whose product is on sale while no purchase runs.</summary>
public struct IapTriggerActive;

public sealed class IapTriggerProvider : Provider<IapTrigger>;

public sealed class IapTriggerActivatorProvider : Provider<IapTriggerActivator>;
