/*
 * Reads the date from the runtime's wall clock and derives the holiday from its month and day,
 * whatever the year. Because this namespace ends in System, code elsewhere under ZeltoGames.SDK
 * writes global::System to reach the platform's.
 */
namespace ZeltoGames.SDK.System;

using ZeltoGames.SDK.Common;

/// <summary>The device's local clock. Each holiday is one fixed calendar day.</summary>
[Provider(typeof(IDateTime))]
public sealed class SystemDateTime : CommonDateTime
{
    /// <summary>
    /// Taken once at construction, so Runtime.Current has to be set up by then.
    /// </summary>
    private readonly TimeProvider _wallClock = Runtime.Current.WallClock;

    /// <summary>
    /// Dropping the offset leaves the local time with Kind Unspecified.
    /// </summary>
    protected override DateTime GetCurrentDateImpl() => _wallClock.GetLocalNow().DateTime;

    protected override HolidayType GetCurrentHolidayImpl() => GetCurrentDateImpl() switch
    {
        { Month: 1, Day: 1 } => HolidayType.NewYear,
        { Month: 4, Day: 4 } => HolidayType.Easter,
        { Month: 10, Day: 31 } => HolidayType.Halloween,
        _ => HolidayType.None,
    };
}
