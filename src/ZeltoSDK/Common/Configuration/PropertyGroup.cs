namespace ZeltoGames.SDK.Common;

/// <summary>Settings that can stand in the preferences as JSON, and that list themselves for editing tools.</summary>
public abstract class PropertyGroup
{
    public abstract string Name { get; }

    public virtual EnumProperty[] GetEnumProperties() => [];

    public virtual BoolProperty[] GetBoolProperties() => [];

    public virtual IntProperty[] GetIntProperties() => [];

    public virtual FloatProperty[] GetFloatProperties() => [];

    public virtual StringProperty[] GetStringProperties() => [];
}
