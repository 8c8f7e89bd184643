namespace VantorixSDK.Core.Locator;

/// <summary>Told when a binding gets its strategy.</summary>
public interface IBindListener
{
    void OnBind(IBindInfo bindInfo);
}
