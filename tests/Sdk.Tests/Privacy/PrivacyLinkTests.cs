/*
 * Passes links from the settings through PrivacyPolicyService, without starting the SDK, and
 * checks which of them reach the presenter.
 */
using Newtonsoft.Json.Linq;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Web;
using VantorixSDK.Privacy;

namespace Sdk.Tests.Privacy;

public class PrivacyLinkTests
{
    private sealed class Presenter : IWebPresenter
    {
        public readonly List<string> Shown = [];
        public void Show(string url) => Shown.Add(url);
    }

    [Theory]
    [InlineData("https://yomzi.example/privacy", true)]
    [InlineData("http://yomzi.example/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("yomzi.example/privacy", false)]
    [InlineData("", false)]
    public void Only_https_links_from_the_settings_reach_the_web_presenter(string link, bool opened)
    {
        // Both links get the same value, so one row covers both open methods; nameof keeps the
        // section key in step with the class name.
        var settings = new JObject { [nameof(PrivacyPolicySettings)] = new JObject { ["_androidPrivacyPolicyLink"] = link, ["_androidTermsLink"] = link } };
        using var scope = new SdkScope(settings: settings);
        var presenter = new Presenter();
        Vantorix.ServiceLocator.Bind<IWebPresenter>().FromInstance(presenter);
        var service = new PrivacyPolicyService();
        // Must follow the binding above, since this is where the service looks up its
        // dependencies.
        service.ResolveDependencies();
        service.OpenPrivacyPolicyLink();
        service.OpenTermsOfUseLink();
        // A rejected link, be it http, file, without a scheme or empty, leaves the list empty and
        // throws nothing.
        Assert.Equal(opened ? [link, link] : [], presenter.Shown);
    }
}
