/*
 * Holds the saved vibration switch, which starts on, under its own save key.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Vibrations;

public sealed class SaveDataVibrations : SaveDataVersioned
{
    public ReactivePropertyBool VibrationsIsOn = new(true);

    public override string SaveKey => SaveDataKey.SaveDataVibrations;
}
