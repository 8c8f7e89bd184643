namespace VantorixSDK;

/// <summary>Receiver of the modules' configuration extensions (texts, options) set before start-up.</summary>
public sealed class Configuration
{
    internal Configuration() { }
}
