namespace VantorixSDK.Module.Utilities;

/// <summary>An item that takes part in a weighted draw.</summary>
public interface IWeighted
{
    int Weight { get; }
}
