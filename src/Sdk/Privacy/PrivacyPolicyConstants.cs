namespace VantorixSDK.Privacy;

public static class PrivacyPolicyConstants
{
    public const string GdprKey = "VantorixGDPR";

    /// <summary>
    /// Set when the player pressed Continue on the TCF version of the popup. It says the popup was
    /// seen, not what the player chose: the consent platform's own strings carry the choices.
    /// </summary>
    public const string TcfGdprKey = "VantorixTcfGDPR";

    public const string UserGdprTimeRecord = "user_gdpr_time";
}
