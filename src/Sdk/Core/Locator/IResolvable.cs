namespace VantorixSDK.Core.Locator;

/// <summary>A service that fetches its collaborators from the SDK locator right after the locator creates it.</summary>
public interface IResolvable
{
    void ResolveDependencies();
}
