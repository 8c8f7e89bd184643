using System.Collections;
using VantorixSDK.Core.Initialization;

namespace VantorixSDK.Att;

/// <summary>
/// The tracking-authorisation module. No platform this game runs on has a tracking prompt, so the
/// module does not install: no <see cref="IAttService"/> is bound and consumers take tracking as off.
/// </summary>
public sealed class AttModuleInstaller : AbstractModuleInstaller, IUserDependentModule
{
    private IAttService? _attService;

    public override ModuleType Module => ModuleType.Att;

    /// <summary>Platforms with a tracking prompt would say true.</summary>
    public static bool PlatformHasTrackingPrompt => false;

    protected override bool IsModuleNeedToBeInstalled() => PlatformHasTrackingPrompt;

    protected override void InstallModule() => ServiceLocator.Bind<IAttService>().AsSingleton<AttService>();

    public override IEnumerator Initialize()
    {
        _attService ??= ServiceLocator.Resolve<IAttService>();
        if (_attService is not null) yield return _attService.RequestAttAuthorization();
        IsInitialized = true;
    }
}
