using Common;
using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>Holds the avatar configuration for the widgets and the edit popup.</summary>
public sealed class AvatarsService : Behaviour, IService, ILoadableAppService, IUnLoadableAppService
{
    internal AvatarsConfig _avatarsConfig = AvatarPictures.CreateConfig();

    public AvatarsConfig AvatarsConfig => _avatarsConfig;

    public void Load() => ServiceLocator.Register(this);

    public void UnLoad() => ServiceLocator.UnRegister<AvatarsService>();
}
