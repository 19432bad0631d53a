/*
 * Gives fixed values, DateTime.MinValue and no holiday, and does not consult the device clock.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IDateTime))]
public sealed class FallbackDateTime : CommonDateTime
{
    protected override DateTime GetCurrentDateImpl() => NotImplemented(DateTime.MinValue);

    protected override HolidayType GetCurrentHolidayImpl() => NotImplemented(HolidayType.None);
}
