/*
 * Joins the clock and the time scale into one ITime root; setting Scale writes through to the time
 * scale module.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;

public sealed class TimeFacade(ITimeScale timeScale, IDateTime dateTime) : ITime
{
    public DateTime CurrentDate => dateTime.CurrentDate;
    public HolidayType CurrentHoliday => dateTime.CurrentHoliday;

    public float Scale
    {
        get => timeScale.Scale;
        set => timeScale.Scale = value;
    }
}
