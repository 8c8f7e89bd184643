using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class StringUtils
    {
        private const string RandomAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

        private static readonly string[] Ordinals =
        [
            "first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth", "ninth", "tenth",
            "eleventh", "twelfth", "thirteenth", "fourteenth", "fifteenth", "sixteenth", "seventeenth", "eighteenth",
            "nineteenth", "twentieth", "twenty - first", "twenty-second", "twenty-third", "twenty-fourth", "twenty-fifth",
            "twenty-sixth", "twenty-seventh", "twenty-eighth", "twenty-ninth", "thirtieth", "thirty-first",
        ];

        private static readonly Regex Cyrillic = new("[а-яА-ЯеЁ]", RegexOptions.CultureInvariant);

        /// <summary>
        /// Upper-case letters and digits from a cryptographic source, so the text is safe to use as an
        /// id or token. A negative length throws <see cref="ArgumentOutOfRangeException"/>.
        /// </summary>
        public static string RandomString(int length)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(length);
            return RandomNumberGenerator.GetString(RandomAlphabet, length);
        }

        /// <summary>
        /// The English ordinal word for 1..31 ("First", "Twenty - first", which keeps the spaced hyphen
        /// its texts were written with); any other number, zero and negatives included, gives the number
        /// followed by "-th".
        /// </summary>
        public static string ToOrdinal(int number, bool isFirstUpperCase = true)
        {
            if (number < 1 || number > Ordinals.Length)
                return number.ToString(CultureInfo.InvariantCulture) + "-th";
            var word = Ordinals[number - 1];
            return isFirstUpperCase ? char.ToUpperInvariant(word[0]) + word[1..] : word;
        }

        /// <summary>Reads a float written with either "," or "." as the decimal mark, in any culture.</summary>
        public static float StringToFloat(string value) =>
            float.Parse(value.Replace(",", "."), NumberStyles.Any, CultureInfo.InvariantCulture);

        public static bool DoesContainCyrillicSymbols(string text) => Cyrillic.IsMatch(text);
    }
}
