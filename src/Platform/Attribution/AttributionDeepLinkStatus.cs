/*
 * Tells whether a deep link could be read; FromUrl gives Found or Error.
 */
namespace Platform.Attribution;

public enum AttributionDeepLinkStatus
{
    Found = 0,
    NotFound = 1,
    Error = 2,
}
