/*
 * Holds version texts; compare them for equality only, since ordinal text order puts "1.10" before
 * "1.2".
 */
namespace VantorixSDK.Module.Utilities.SaveLoad.Constants;

public static class SaveVersionConstants
{
    public const string Version_1_0 = "1.0";
    public const string Version_1_1 = "1.1";
    public const string Version_1_2 = "1.2";
    public const string Version_1_3 = "1.3";
}
