using System.Globalization;
using System.Numerics;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    /// <summary>Colours as 0..1 channels to and from upper-case hex texts without "#".</summary>
    public static class StringToColorUtils
    {
        public static string DecToHex(int value) => value.ToString("X2", CultureInfo.InvariantCulture);

        public static int HexToDec(string hex) => int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

        // MathF.Round takes halves to the even neighbour: 0.5 * 255 = 127.5 gives 128.
        public static string Dec01ToHex(float value) => DecToHex((int)MathF.Round(value * 255f));

        public static float HexToDec01(string hex) => HexToDec(hex) / 255f;

        public static string GetStringFromColor(float r, float g, float b) => Dec01ToHex(r) + Dec01ToHex(g) + Dec01ToHex(b);

        public static string GetStringFromColor(float r, float g, float b, float a) => GetStringFromColor(r, g, b) + Dec01ToHex(a);

        /// <summary>RRGGBB or RRGGBBAA to an RGBA colour; alpha is 1 without the last group.</summary>
        public static Vector4 GetColorFromString(string color)
        {
            var r = HexToDec01(color.Substring(0, 2));
            var g = HexToDec01(color.Substring(2, 2));
            var b = HexToDec01(color.Substring(4, 2));
            var a = color.Length >= 8 ? HexToDec01(color.Substring(6, 2)) : 1f;
            return new Vector4(r, g, b, a);
        }
    }
}
