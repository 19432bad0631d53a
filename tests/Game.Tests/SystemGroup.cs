namespace Trundle.Game.Tests;

/// <summary>A feature of the given systems, which clears just the events and requests that a test names.</summary>
internal sealed class SystemGroup(params ISystem[] systems) : UpdateFeature
{
    private readonly List<Action> _registrations = [];

    public SystemGroup WithEvent<T>() where T : struct
    {
        _registrations.Add(RegisterEvent<T>);
        return this;
    }

    public SystemGroup WithRequest<T>() where T : struct
    {
        _registrations.Add(RegisterRequest<T>);
        return this;
    }

    protected override void Initialize()
    {
        _registrations.ForEach(register => register());
        Array.ForEach(systems, AddSystem);
    }
}
