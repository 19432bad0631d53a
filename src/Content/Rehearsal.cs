namespace Trundle.Content;

using System.Reflection;
using System.Runtime.CompilerServices;
using Features._TheGame.RailsMaps;
using Trundle.Engine.Storage;
using Trundle.Services;

/// <summary>
/// Much of a map's first load, and the stutter at the first cart or crash, is code being compiled on its first call.
/// A spare core does that while the window opens and the player reads the consent overlay.
/// </summary>
public static class Rehearsal
{
    private const int LeastCores = 3;

    private const BindingFlags Declared = BindingFlags.DeclaredOnly
        | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The game never waits for it. What fails here fails again in the game, which reports it.</summary>
    public static Task Start() => Task.Run(() =>
    {
        // The folder of the thrown-away runtime outlives a start that was killed, so each start clears those left.
        DataFolder.ClearAbandonedTemporaryFolders();
        if (Environment.ProcessorCount < LeastCores)
            return;

        LoadTheFirstMap();
        WriteAReport();
        CompileTheRest();
    });

    /// <summary>In a runtime that is thrown away. The props that all maps share stay made.</summary>
    private static void LoadTheFirstMap()
    {
        using var runtime = new Runtime();
        GameContent.Register(runtime);
        runtime.Scenes.Load(runtime.Assets.Load<SceneDefinition>(Configs.Get<MapsConfig>().maps[0].sceneName));
    }

    /// <summary>The first report with a value goes out in a frame soon after the player appears.</summary>
    private static void WriteAReport() => EventFile.ToJson(new Dictionary<string, object> { ["value"] = 0f });

    private static void CompileTheRest()
    {
        var engine = typeof(Runtime).Assembly;
        var libraries = engine.GetReferencedAssemblies()
            .Where(library => !library.FullName.StartsWith("System", StringComparison.Ordinal))
            .Select(Assembly.Load);
        Assembly[] assemblies = [typeof(MapsConfig).Assembly, engine, typeof(Rehearsal).Assembly, .. libraries];
        var methods = assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null);
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
