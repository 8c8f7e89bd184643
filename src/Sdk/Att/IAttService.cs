using System.Collections;

namespace VantorixSDK.Att;

/// <summary>The player's permission to use advertising identifiers, where a platform asks for one.</summary>
public interface IAttService
{
    bool IsTrackingEnabled { get; }

    IEnumerator RequestAttAuthorization();
}
