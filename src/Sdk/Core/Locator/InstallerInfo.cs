/*
 * Pairs an installer with the flag by which ServiceLocator runs it only once.
 */
namespace VantorixSDK.Core.Locator;

public sealed class InstallerInfo(IServiceInstaller installer)
{
    public IServiceInstaller Installer { get; } = installer;

    public bool IsInstalled { get; set; }

    public InstallerPriority Priority => Installer.Priority;
}
