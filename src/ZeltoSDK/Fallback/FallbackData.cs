/*
 * Starts from empty JSON at each construction and passes saves to NotImplemented, so values last
 * only as long as the instance.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

/// <summary>Keeps its values in memory only.</summary>
[Provider(typeof(IData))]
public sealed class FallbackData : CommonData
{
    public FallbackData(IEventDispatcher eventDispatcher) : base(eventDispatcher) => ReadJson(ParseContainers);

    protected override void ReadJson(Action<string>? jsonRequest) => jsonRequest?.Invoke(Naming.EmptyJson);

    protected override void WriteJson(string json) => NotImplemented();
}
