/*
 * Holds the lucky spin's saved progress as reactive values that SaveModelLuckySpin hooks; a value
 * added here is watched only once it joins that model's lists.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.LuckySpin;

public sealed class SaveDataLuckySpin : SaveDataVersioned
{
    public ReactivePropertyDateTimeNullable FreeSpinCooldownTime = new();
    public ReactivePropertyInt UsedFreeSpinsCount = new();
    public ReactivePropertyInt UsedForceRewardCount = new();
    public ReactivePropertyInt NotificationMarkLastLevel = new();
    public ReactivePropertyBool IsWasFirstPopupActivation = new();

    public override string SaveKey => SaveDataKey.SaveDataLuckySpin;
}
