namespace ZeltoGames.SDK.Common;

/// <summary>The shared objects of start-up, by type and, for a back-end, the provider value that names it.</summary>
public interface IProviderContainer
{
    bool Contains<T>();

    void Register<T>(T? instance, Enum? provider = null) where T : class;

    /// <exception cref="ArgumentException">The instance is not of that type.</exception>
    void Register(Type type, object? instance, Enum? provider = null);

    /// <summary>The object of that type that was registered first, whatever its provider.</summary>
    T? First<T>(T? defaultValue = null) where T : class;

    T? Find<T>(Enum? provider, T? defaultValue = null) where T : class;
}
