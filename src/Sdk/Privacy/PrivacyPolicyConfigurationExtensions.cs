namespace VantorixSDK.Privacy;

public static class PrivacyPolicyConfigurationExtensions
{
    /// <summary>Replaces the consent popup's texts: copied into the bound set, or bound as the set.</summary>
    public static void SetPrivacyPolicyTexts(this Configuration configuration, PrivacyPolicyTexts texts)
    {
        var locator = Vantorix.ServiceLocator;
        if (locator.Resolve<PrivacyPolicyTexts>() is { } bound) bound.FillTexts(texts);
        else locator.Bind<PrivacyPolicyTexts>().FromInstance(texts);
    }
}
