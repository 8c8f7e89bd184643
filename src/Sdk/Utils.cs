using System.Globalization;
using VantorixSDK.Module.Utilities.Logger;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class AppUtils
    {
        /// <summary>
        /// Compares dotted versions part by part: -1 when <paramref name="version1"/> is lower, 1 when
        /// higher, 0 when equal, -2 when a part is not a number. With equal common parts the longer one is higher.
        /// </summary>
        public static int CompareVersions(string version1, string version2)
        {
            var parts1 = version1.Split('.');
            var parts2 = version2.Split('.');
            var common = Math.Min(parts1.Length, parts2.Length);
            for (var i = 0; i < common; i++)
            {
                if (!int.TryParse(parts1[i], NumberStyles.Any, CultureInfo.InvariantCulture, out var a)
                    || !int.TryParse(parts2[i], NumberStyles.Any, CultureInfo.InvariantCulture, out var b))
                {
                    VXLog.LogError("int.TryParse Error", DebugColor.Red);
                    return -2;
                }
                if (a < b) return -1;
                if (a > b) return 1;
            }
            return parts1.Length.CompareTo(parts2.Length);
        }

        /// <summary>
        /// True when each of the app's three numbers is at least the needed one, compared one by one:
        /// (2, 0, 0) does not satisfy (1, 2, 0).
        /// </summary>
        public static bool IsVersionPlayable((int, int, int) neededVersion, (int, int, int) appVersion) =>
            appVersion.Item1 >= neededVersion.Item1 && appVersion.Item2 >= neededVersion.Item2 && appVersion.Item3 >= neededVersion.Item3;
    }
}
