namespace Common.Utility;

public static class DateTimeExtensions
{
    /// <summary>Midnight of the last <paramref name="startOfWeek"/> day on or before <paramref name="dt"/>.</summary>
    public static DateTime StartOfWeek(this DateTime dt, DayOfWeek startOfWeek)
    {
        var diff = (7 + (dt.DayOfWeek - startOfWeek)) % 7;
        return dt.AddDays(-diff).Date;
    }

    /// <summary>The hours from <paramref name="initialDateTime"/> to <paramref name="dateTime"/>, with fractions.</summary>
    public static double ConvertToSpanHours(this DateTime dateTime, DateTime initialDateTime) =>
        (dateTime - initialDateTime).TotalHours;
}
