using System.Collections;

namespace VantorixSDK.Att;

/// <summary>The form for platforms without a tracking prompt: tracking is allowed and the request ends at once.</summary>
public sealed class AttService : IAttService
{
    public bool IsTrackingEnabled => true;

    public IEnumerator RequestAttAuthorization()
    {
        yield break;
    }
}
