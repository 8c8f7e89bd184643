/*
 * Owns the leaderboard record and attaches no field hooks itself.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelLeaderboard(IDataManager dataManager) : SaveModelVersioned<SaveDataLeaderboard>(dataManager)
{
}
