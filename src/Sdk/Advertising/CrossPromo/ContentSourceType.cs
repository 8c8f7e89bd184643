namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Where a creative's picture or video lives, from the prefix of its content path.</summary>
public enum ContentSourceType
{
    None = 0,
    Resources = 1,
    Url = 2,
    Atlas = 3,
}
