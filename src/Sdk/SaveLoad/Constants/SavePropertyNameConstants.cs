/*
 * Names members of the stored JSON; SaveRecordJson writes the save key under SaveKey.
 */
namespace VantorixSDK.Module.Utilities.SaveLoad.Constants;

public static class SavePropertyNameConstants
{
    public const string Version = "Version";
    public const string SaveKey = "SaveKey";
}
