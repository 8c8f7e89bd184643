using VantorixSDK.Core.Config;
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Logging;

/// <summary>Makes the SDK logger and its settings resolvable from the first moment.</summary>
public sealed class LoggerInstaller(LoggingSettings loggingSettings, ILogger logger) : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.Instant;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        serviceLocator.Bind<LoggingSettings>().FromInstance(loggingSettings);
        serviceLocator.Bind<ILogger>().FromInstance(logger);
    }
}
