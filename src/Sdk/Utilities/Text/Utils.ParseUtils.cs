/*
 * Turns version and number texts into values, with the caller choosing number style and culture.
 * Version parsing throws on bad input, while the float and int parsers return a fallback.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class ParseUtils
    {
        /// <summary>
        /// Matches one ASCII letter or space at a time; Replace removes them all, leaving digits,
        /// dots and other signs.
        /// </summary>
        private static readonly Regex LettersAndSpaces = new("[A-Za-z ]", RegexOptions.CultureInvariant);

        /// <summary>
        /// Major and minor of a version text such as "version 1.4.7", with letters and spaces dropped;
        /// the third component is always 0.
        /// </summary>
        public static (int, int, int) ParseVersion(string version, NumberStyles numberStyles, CultureInfo cultureInfo)
        {
            // "version 1.4.7" becomes "1.4.7", then "1", "4", "7", and the result is (1, 4, 0).
            // The text needs at least one dot, since parts[1] is read unconditionally.
            var parts = LettersAndSpaces.Replace(version, "").Split('.');
            return (int.Parse(parts[0], numberStyles, cultureInfo), int.Parse(parts[1], numberStyles, cultureInfo), 0);
        }

        public static float ParseFloat(string? txt, NumberStyles numberStyles, CultureInfo cultureInfo, float @default) =>
            float.TryParse(txt, numberStyles, cultureInfo, out var value) ? value : @default;

        /// <summary>
        /// Null, malformed or overflowing text gives the default, so -1 can also be a genuinely
        /// parsed value.
        /// </summary>
        public static int ParseInt(string? txt, NumberStyles numberStyles, CultureInfo cultureInfo, int @default = -1) =>
            int.TryParse(txt, numberStyles, cultureInfo, out var value) ? value : @default;
    }
}
