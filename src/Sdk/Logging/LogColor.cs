/*
 * Offers ready hex colours and converts engine colours to the same "#RRGGBB" form.
 */
using Engine.Rendering;

namespace VantorixSDK.Logging;

/// <summary>Colours for the <c>color</c> argument of the log operations.</summary>
public static class LogColor
{
    public const string Red = "#FF0000";
    public const string Black = "#000000";
    public const string Blue = "#0000FF";
    public const string Green = "#00FF00";
    public const string Cyan = "#00FFFF";
    public const string Gray = "#808080";
    public const string Magenta = "#FF00FF";
    public const string White = "#FFFFFF";
    public const string Yellow = "#FFEB04";

    /// <summary>
    /// Alpha is left out of the result.
    /// </summary>
    public static string ColorToHex(Color color) =>
        "#" + Channel(color.R) + Channel(color.G) + Channel(color.B);

    /// <summary>
    /// Clamping keeps each channel at two digits: 0.5 becomes 127.5, rounds to 128 and gives "80",
    /// while 1.7 gives "FF".
    /// </summary>
    private static string Channel(float value) => ((int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f)).ToString("X2");
}
