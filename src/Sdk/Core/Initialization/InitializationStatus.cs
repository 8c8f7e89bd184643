/*
 * Outcomes that a provider service answers with and that ServicesInitializer reports for a whole
 * set.
 */
namespace VantorixSDK.Core.Initialization;

public enum InitializationStatus
{
    None = 0,
    Success = 1,
    Failed = 2,
    Warning = 3,
}
