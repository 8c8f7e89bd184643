using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>Base of a service's A/B-test reader: reads the tests again on every status of the remote configuration.</summary>
public abstract class AbTestInstallerBase : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.Default;

    protected IRemoteConfig? RemoteConfig { get; private set; }

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        RemoteConfig = serviceLocator.Resolve<IRemoteConfig>();
        if (RemoteConfig is not null) RemoteConfig.StatusChanged += OnStatusChanged;
    }

    protected abstract void UpdateABTestData();

    private void OnStatusChanged(RemoteConfigStatus status)
    {
        if (status != RemoteConfigStatus.NotInitialized) UpdateABTestData();
    }
}
