namespace Trundle.Engine.Debugging;

/// <summary>The options that the debug console offers. The game supplies the console's view.</summary>
public sealed class DebugConsole : RuntimeModule
{
    private readonly List<OptionContainer> _containers = [];

    public IReadOnlyList<OptionContainer> Containers => _containers;

    public void AddOptionContainer(object options) => _containers.Add(new OptionContainer(options));
}

public static class DebugConsoleRuntimeExtensions
{
    extension(Runtime runtime)
    {
        public DebugConsole DebugConsole => runtime.Module<DebugConsole>();
    }
}
