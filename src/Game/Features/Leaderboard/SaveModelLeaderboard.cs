using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Leaderboard;

public class SaveModelLeaderboard(IDataManager dataManager) : SaveModelVersioned<SaveDataLeaderboard>(dataManager)
{
}
