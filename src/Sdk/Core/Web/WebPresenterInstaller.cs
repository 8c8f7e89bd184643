using VantorixSDK.Core.Locator;

namespace VantorixSDK.Core.Web;

/// <summary>Puts the in-app presenter on the SDK's object at once, so every link opens inside the game.</summary>
public sealed class WebPresenterInstaller : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.Instant;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        var presenter = Vantorix.Instance.SceneObject.AddComponent<InAppWebPresenter>();
        serviceLocator.Bind<IWebPresenter>().FromInstance(presenter);
        serviceLocator.Bind<IWebView>().FromInstance(presenter);
    }
}
