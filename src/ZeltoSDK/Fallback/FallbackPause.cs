/*
 * Adds no pause sources of its own to those of CommonPause.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IPause))]
public sealed class FallbackPause(IEventAggregator eventAggregator) : CommonPause(eventAggregator);
