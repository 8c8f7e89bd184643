using System.Globalization;
using Engine.Core;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class TimeUtils
    {
        /// <summary>Seconds from the first instant of year 1 to the current local time (the engine's clock when one runs).</summary>
        public static double SecondsNow() => (LocalNow - DateTime.MinValue).TotalSeconds;

        /// <summary>A text of milliseconds since 1970-01-01 UTC, read in the current culture, as a UTC date-time.</summary>
        public static DateTime UnixTimestampToDateTime(string timestamp) =>
            DateTime.UnixEpoch.AddMilliseconds(double.Parse(timestamp, CultureInfo.CurrentCulture));

        /// <summary>Whole milliseconds (rounded down) from 1970-01-01 UTC to <paramref name="dateTime"/> taken to UTC.</summary>
        public static double ConvertDateTimeToUnixTimestamp(DateTime dateTime) =>
            Math.Floor((dateTime.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds);

        private static DateTime LocalNow => Runtime.Current?.Clock.Now ?? DateTime.Now;
    }
}
