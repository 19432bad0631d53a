/*
 * Tells the game the current date and which holiday, if any, applies.
 */
namespace ZeltoGames.SDK.Common;

public enum HolidayType
{
    None,
    NewYear,
    Halloween,
    Easter,
}

[Module]
public interface IDateTime
{
    DateTime CurrentDate { get; }
    HolidayType CurrentHoliday { get; }
}
