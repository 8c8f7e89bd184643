namespace VantorixSDK.Core.Locator;

/// <summary>A binding that reports to a listener when its strategy is chosen.</summary>
public interface IBindNotifier
{
    void SetListener(IBindListener? listener);
}
