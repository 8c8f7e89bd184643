namespace VantorixSDK.Core.Locator;

/// <summary>How a bound type turns into an object on resolve.</summary>
public interface IResolveStrategy<out T>
{
    T Resolve();
}
