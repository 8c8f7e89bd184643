/*
 * Binds SaveDataBoosters to the shared versioned save model and adds no hooks of its own.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelBoosters(IDataManager dataManager) : SaveModelVersioned<SaveDataBoosters>(dataManager)
{
}
