/*
 * Builds an ISdk out of dispatch proxies, which forward each call by method name to a delegate.
 * Answer picks the reply for the facade, and nested proxies serve remote values, crash diagnostics
 * and analytics. A test fills Remote before the code under test reads it and looks into Reports
 * afterwards.
 */
namespace Trundle.Game.Tests;

using System.Reflection;
using Features.Framework.Core.Sdk;

/// <summary>Services that hand out remote values at once and remember what analytics are told.</summary>
internal sealed class SdkSpy
{
    public SdkSpy() => Object = Proxy.Of<ISdk>(Answer);

    public ISdk Object { get; }
    public Dictionary<string, object> Remote { get; } = [];
    public List<(string Name, object? Value)> Reports { get; } = [];

    private object? Answer(string call, object?[] arguments)
    {
        if (call == nameof(ISdk.GetRemoteConfig))
        {
            // A key missing from Remote yields the default the caller passed.
            var remote = Proxy.Of<IRemoteConfig>((_, asked) => Remote.GetValueOrDefault((string)asked[0]!, asked[1]!));
            ((Action<IRemoteConfig>)arguments[0]!)(remote);
            return null;
        }

        if (call == "get_" + nameof(ISdk.CrashDiagnostics))
            return Proxy.Of<ICrashDiagnostics>((_, _) => null);
        // This task never completes, so whatever awaits Ready stays waiting.
        if (call == "get_" + nameof(ISdk.Ready))
            return new TaskCompletionSource().Task;

        return Proxy.Of<IAnalytics>((_, report) =>
        {
            Reports.Add(((string)report[0]!, report[1]));
            return null;
        });
    }

    /// <summary>
    /// Not sealed, because DispatchProxy derives the generated type from it; that is also why the
    /// cast in Of works.
    /// </summary>
    internal class Proxy : DispatchProxy
    {
        private Func<string, object?[], object?> _answer = null!;

        public static T Of<T>(Func<string, object?[], object?> answer) where T : class
        {
            var proxy = Create<T, Proxy>();
            (proxy as Proxy)!._answer = answer;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            _answer(targetMethod!.Name, args!);
    }
}
