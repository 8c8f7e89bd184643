namespace VantorixSDK.Anr;

/// <summary>The watchdog's start before the first scene, which the application calls once.</summary>
public static class AnrCheckerInitializer
{
    /// <summary>
    /// Starts the watchdog and binds it in the SDK's locator as <see cref="IAnrChecker"/>, unless the
    /// settings asset turns it off. A watchdog that cannot start is logged and left out: the game
    /// starts without one.
    /// </summary>
    public static void BeforeSceneLoaded()
    {
        CheckerSettings settings;
        if (AnrCheckerSettings.DoesInstanceExist)
        {
            if (!AnrCheckerSettings.Instance.IsEnabled) return;
            settings = AnrCheckerSettings.Instance.CheckerSettings;
        }
        else settings = new CheckerSettings();
        settings.EnableLogging(Vantorix.Settings.LoggingSettings.IsExternalSdkInfoLogEnabled);
        Start(settings);
    }

    internal static void Start(CheckerSettings settings)
    {
        try
        {
            var checker = new AnrChecker(settings);
            checker.StartChecking();
            Vantorix.ServiceLocator.Bind<IAnrChecker>().FromInstance(checker);
        }
        catch (Exception e)
        {
            Vantorix.Logger.LogError("[Anr Checker] could not start; running without a watchdog: " + e.Message);
        }
    }
}
