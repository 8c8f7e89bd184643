namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>A loaded picture: its content key and its size in pixels.</summary>
public sealed record CrossPromoSprite(string Key, int Width, int Height);
