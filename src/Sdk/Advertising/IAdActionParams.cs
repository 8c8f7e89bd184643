namespace VantorixSDK.Module.Advertising;

/// <summary>What travels with one advertising event; a fresh record for every event.</summary>
public interface IAdActionParams
{
    AdType AdType { get; }
    AdActionResultType ActionResultType { get; }
    int ErrorCode { get; }
    string ErrorMessage { get; }
    string Placement { get; }
    string CreativeId { get; }
    string AdTypeName { get; }

    /// <summary>The network's id of the show this event belongs to; 0 for events of no show (loads) or from a network without ids.</summary>
    int RequestId => 0;
}
