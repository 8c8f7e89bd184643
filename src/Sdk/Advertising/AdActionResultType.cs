namespace VantorixSDK.Module.Advertising;

/// <summary>How an advertising operation ended.</summary>
public enum AdActionResultType
{
    Unknown = -1,
    Error = 0,
    Success = 1,
    Skip = 2,
    NoInternet = 3,
    NotAvailable = 4,
}
