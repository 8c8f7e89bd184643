/*
 * Holds a save key as a compile-time constant, usable in attributes and case labels.
 */
namespace VantorixSDK.Module.Utilities.SaveLoad.Constants;

public static class SaveDataConstants
{
    public const string LevelSaveData = "LevelSaveData";
}
