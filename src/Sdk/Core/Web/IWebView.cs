namespace VantorixSDK.Core.Web;

/// <summary>A presenter that shows pages inside the game and says when one opens and closes.</summary>
public interface IWebView
{
    event Action? OnShowed;

    event Action? OnClosed;
}
