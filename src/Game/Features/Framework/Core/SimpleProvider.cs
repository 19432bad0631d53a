namespace Features.Framework.Core;

/// <summary>Lets the container hand out something that exists only later.</summary>
public sealed class SimpleProvider<T> where T : class
{
    /// <summary>Null until <see cref="IsSet"/>.</summary>
    public T Instance
    {
        get;
        set
        {
            field = value;
            IsSet = true;
        }
    } = null!;

    public bool IsSet { get; set; }
}
