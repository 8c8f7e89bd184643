namespace VantorixSDK.Module.Analytics.Firebase;

/// <summary>The app-measurement section of the SDK settings; on the desktop it also tells the client stand-in to fail its dependency check.</summary>
public sealed class FirebaseSettings
{
    public bool _failDependencyCheck;

    public bool FailDependencyCheck => _failDependencyCheck;
}
