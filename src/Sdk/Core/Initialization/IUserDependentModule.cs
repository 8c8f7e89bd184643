namespace VantorixSDK.Core.Initialization;

/// <summary>
/// A module whose start waits for the player (a consent popup, say). The modules initializer gives
/// it as long as the player takes instead of cutting it off after <see cref="ModulesInitializer.ModuleTimeoutSeconds"/>.
/// </summary>
public interface IUserDependentModule
{
}
