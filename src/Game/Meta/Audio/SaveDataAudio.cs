/*
 * Holds the saved sound and music switches, both on until a change says otherwise.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Audio;

public sealed class SaveDataAudio : SaveDataVersioned
{
    public ReactivePropertyBool SoundIsOn = new(true);
    public ReactivePropertyBool MusicIsOn = new(true);

    public override string SaveKey => SaveDataKey.SaveDataAudio;
}
