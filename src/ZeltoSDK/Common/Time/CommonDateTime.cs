/*
 * Hands date and holiday queries to a subclass through Read, with DateTime.MinValue and
 * HolidayType.None as fallbacks.
 */
namespace ZeltoGames.SDK.Common;

public abstract class CommonDateTime : ModuleBase, IDateTime
{
    public DateTime CurrentDate => Read(GetCurrentDateImpl, DateTime.MinValue);
    public HolidayType CurrentHoliday => Read(GetCurrentHolidayImpl, HolidayType.None);

    protected abstract DateTime GetCurrentDateImpl();

    protected abstract HolidayType GetCurrentHolidayImpl();
}
