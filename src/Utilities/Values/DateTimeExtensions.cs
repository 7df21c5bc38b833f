/*
 * Tests the date's own weekday, with Saturday and Sunday fixed whatever the culture.
 */
namespace Dodirov.Utilities;

/// <summary>Questions about dates.</summary>
public static class DateTimeExtensions
{
    public static bool IsWeekend(this DateTime value) => value.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
}
