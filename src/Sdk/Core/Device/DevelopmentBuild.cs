using Engine.Core;
using VantorixSDK.Core.Config;

namespace VantorixSDK.Core.Device;

/// <summary>Marks an object that exists only in development builds: a release build destroys it at start.</summary>
public sealed class DevelopmentBuild : Behaviour
{
    protected override void OnStart()
    {
        if (!SdkEnvironment.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }
}
