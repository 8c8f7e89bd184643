using Engine.Core;
using Platform.Web;

namespace VantorixSDK.Core.Web;

/// <summary>Hands the link to the system browser.</summary>
public sealed class NativeWebPresenter : Behaviour, IWebPresenter
{
    public void Show(string url) => SystemBrowser.Open(url);
}
