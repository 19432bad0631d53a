/*
 * Spaces a member's name through InsertSpacing, which leaves "iOS" as it is.
 */
namespace ZeltoGames.SDK.Common;

public static class EnumExtensions
{
    public static string ToReadableString(this Enum value) => value.ToString().InsertSpacing();
}
