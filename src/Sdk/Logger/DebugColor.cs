/*
 * Names the colours that ColorDictionary.Colors maps to hex codes.
 */
namespace VantorixSDK.Module.Utilities.Logger;

public enum DebugColor : byte
{
    Black = 0,
    Gray = 1,
    Green = 2,
    Yellow = 3,
    Orange = 4,
    Blue = 5,
    Red = 6,
    Magenta = 7,
    White = 8,
}
