namespace VantorixSDK.Core.Web;

/// <summary>Shows a web page (the privacy policy, the terms of use).</summary>
public interface IWebPresenter
{
    void Show(string url);
}
