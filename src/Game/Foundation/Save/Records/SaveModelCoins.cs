/*
 * Hooks both coin properties for change reporting; each Hook needs its matching Unhook, so the two
 * methods change together.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelCoins(IDataManager dataManager) : SaveModelVersioned<SaveDataCoins>(dataManager)
{
    protected override void DoSubscribeOnDataChanges()
    {
        Hook(Data.Coins);
        Hook(Data.EndScreenCoins);
    }

    protected override void DoUnSubscribeOnDataChanges()
    {
        Unhook(Data.Coins);
        Unhook(Data.EndScreenCoins);
    }
}
