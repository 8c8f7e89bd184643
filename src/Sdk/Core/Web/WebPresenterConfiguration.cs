/*
 * Hands the locator an installer, whose Install binds the in-app presenter.
 */
namespace VantorixSDK.Core.Web;

public static class WebPresenterConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new WebPresenterInstaller());
}
