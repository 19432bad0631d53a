namespace ZeltoGames.SDK.Common;

/// <summary>The class that holds the roots.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RootAttribute : Attribute;

/// <summary>A root that joins modules behind one interface.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class FacadeAttribute : Attribute;

/// <summary>An interface that one back-end serves.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ModuleAttribute : Attribute;

/// <summary>Has to report ready before it is used.</summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class, Inherited = false)]
public sealed class AwaitableAttribute : Attribute;

/// <summary>The base that a module's back-ends share.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WrapperAttribute : Attribute;

/// <summary>A record that the preferences can name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConfigurationAttribute : Attribute;

/// <summary>A back-end of a module.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProviderAttribute(Type module) : Attribute
{
    public Type Module => module;
}

/// <summary>The settings of a back-end.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProviderConfigurationAttribute(Type provider) : Attribute
{
    public Type Provider => provider;
}

public sealed class DefaultAttribute : Attribute;

public sealed class GroupAttribute : Attribute;

public sealed class WrapAttribute : Attribute;
