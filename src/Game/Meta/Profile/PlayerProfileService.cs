using Common.ServiceLocator;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>The player's name, avatar and frame. Until the profile is built it only takes its place among the services.</summary>
public class PlayerProfileService : IService
{
    public void Load(SaveLoadService saveLoadService) { }
}
