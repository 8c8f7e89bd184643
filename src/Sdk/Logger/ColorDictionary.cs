/*
 * Supplies the hex codes that VXLog places after a '#' in its colour tags, looked up by
 * DebugColor.
 */
namespace VantorixSDK.Module.Utilities.Logger;

/// <summary>Hex codes (lower case, no '#') of the log colours.</summary>
public sealed class ColorDictionary
{
    public const string Black = "000000";
    public const string Gray = "adadad";
    public const string Green = "19e619";
    public const string Yellow = "f0f409";
    public const string Orange = "ff9900";
    public const string Blue = "00bfff";
    public const string Red = "e34234";
    public const string Magenta = "ce29ff";
    public const string White = "ffffff";

    /// <summary>
    /// A new DebugColor member needs an entry here, or VXLog writes it in grey.
    /// </summary>
    public static readonly IReadOnlyDictionary<DebugColor, string> Colors = new Dictionary<DebugColor, string>
    {
        [DebugColor.Black] = Black,
        [DebugColor.Gray] = Gray,
        [DebugColor.Green] = Green,
        [DebugColor.Yellow] = Yellow,
        [DebugColor.Orange] = Orange,
        [DebugColor.Blue] = Blue,
        [DebugColor.Red] = Red,
        [DebugColor.Magenta] = Magenta,
        [DebugColor.White] = White,
    };

    /// <summary>
    /// Prevents instances, since the other members are constant or static.
    /// </summary>
    private ColorDictionary() { }
}
