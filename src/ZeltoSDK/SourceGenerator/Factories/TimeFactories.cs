/*
 * Builds the two modules behind the ITime root; an unlisted value gives the fallback in both.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.System;

public enum DateTimeProvider
{
    FallbackDateTime,
    SystemDateTime,
}

public sealed class DateTimeFactory(IProviderContainer container)
    : ModuleFactory<IDateTime, DateTimeProvider>(container)
{
    /// <summary>
    /// Neither clock takes anything from the container; SystemDateTime reads Runtime.Current in its
    /// constructor instead.
    /// </summary>
    protected override IDateTime Build(DateTimeProvider provider) => provider switch
    {
        DateTimeProvider.SystemDateTime => new SystemDateTime(),
        _ => new FallbackDateTime(),
    };
}

public enum TimeScaleProvider
{
    FallbackTimeScale,
    EngineTimeScale,
}

public sealed class TimeScaleFactory(IProviderContainer container)
    : ModuleFactory<ITimeScale, TimeScaleProvider>(container)
{
    /// <summary>
    /// Both back-ends need the event aggregator registered first, and EngineTimeScale its
    /// configuration too.
    /// </summary>
    protected override ITimeScale Build(TimeScaleProvider provider) => provider switch
    {
        TimeScaleProvider.EngineTimeScale => new EngineTimeScale(Get<EngineTimeScale_Configuration>(), Aggregator),
        _ => new FallbackTimeScale(Aggregator),
    };
}
