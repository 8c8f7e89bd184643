namespace VantorixSDK.Core.Device;

/// <summary>Pixels of the screen edges taken by notches and bars.</summary>
public readonly record struct Insets(int Top, int Right, int Bottom, int Left)
{
    public override string ToString() => $"Top: {Top}, Right: {Right}, Bottom: {Bottom}, Left: {Left}";
}
