namespace ZeltoGames.SDK.Common;

/// <summary>One setting of a group, bound to the field that holds it.</summary>
public abstract class PropertyInfo<T>(string name, Func<T> getter, Action<T> setter)
{
    public readonly string Name = name;
    public readonly Func<T> Getter = getter;
    public readonly Action<T> Setter = setter;
}

public sealed class BoolProperty(string name, Func<bool> getter, Action<bool> setter)
    : PropertyInfo<bool>(name, getter, setter);

public sealed class IntProperty(string name, Func<int> getter, Action<int> setter)
    : PropertyInfo<int>(name, getter, setter);

public sealed class FloatProperty(string name, Func<float> getter, Action<float> setter)
    : PropertyInfo<float>(name, getter, setter);

public sealed class StringProperty(string name, Func<string?> getter, Action<string?> setter)
    : PropertyInfo<string?>(name, getter, setter);

public sealed class EnumProperty(string name, Func<Enum> getter, Action<Enum> setter)
    : PropertyInfo<Enum>(name, getter, setter);
