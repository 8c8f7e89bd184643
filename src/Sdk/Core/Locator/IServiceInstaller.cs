namespace VantorixSDK.Core.Locator;

/// <summary>Binds a module's services into the locator when its priority comes up.</summary>
public interface IServiceInstaller
{
    InstallerPriority Priority { get; }

    void Install(IServiceLocator serviceLocator);
}
