/*
 * Builds an audio configuration from written notes instead of sound files. Create walks the cue
 * table and the two tune lists, has ToneSynth turn each note list into a clip, and wraps the clips
 * in one entry per id from AudioId. A cue gets one clip; a theme gets three, which AudioService
 * steps through by index. N and Sweep shorten the writing of single notes, while Tune turns a row
 * of pitches into equal steps.
 */
using Engine.Audio;
using VantorixSDK.Module.Audio;
using static VazezeZezureduv.Audio.AudioId;

namespace VazezeZezureduv.Audio;

/// <summary>
/// The game's sounds, each synthesised when it is first played: a short cue for every one-shot id and three
/// looping tunes for each music theme, all in C major so that cues sit well over either theme.
/// </summary>
public static class GameSoundBank
{
    // Equal-tempered pitches of the notes the cues and tunes use.
    private const float C4 = 261.63f, D4 = 293.66f, E4 = 329.63f, F4 = 349.23f, G4 = 392.00f, A4 = 440.00f, B4 = 493.88f;
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, F5 = 698.46f, G5 = 783.99f, A5 = 880.00f, C6 = 1046.50f;
    /// <summary>
    /// These lie below the 250 Hz line under which Tune treats a pitch as bass, as do the halved
    /// notes in the tunes, the highest being B4 / 2 at 246.94 Hz. C4, at 261.63 Hz, is over the
    /// line and gets the lead treatment.
    /// </summary>
    private const float G3 = 196.00f, A3 = 220.00f, C3 = 130.81f, E3 = 164.81f;

    public static AudioModuleConfig Create()
    {
        var config = new AudioModuleConfig();
        foreach (var (id, notes, volume, pitch) in Cues())
            config._configList.Add(Entry(id, [Clip(ToneSynth.Render(id, notes), volume, pitch)]));
        // Each tune is rendered under the theme id plus its position, MusicMainMenu0 to
        // MusicMainMenu2, so no two share a name. The spread of 0 sets both pitch limits to 1,
        // which keeps the melody at its written pitch.
        config._configList.Add(Entry(MusicMainMenu, MainMenuTunes().Select((t, i) => Clip(ToneSynth.Render($"{MusicMainMenu}{i}", t), 0.45f, 0f)).ToArray()));
        config._configList.Add(Entry(MusicGameplay, GameplayTunes().Select((t, i) => Clip(ToneSynth.Render($"{MusicGameplay}{i}", t), 0.35f, 0f)).ToArray()));
        return config;
    }

    private static AudioConfigEntry Entry(string id, AudioClipConfig[] clips) =>
        new() { _audioKey = new AudioKeySelect(id), _audioClipConfigs = clips };

    // A small pitch spread keeps often-repeated cues (clicks, coins) from sounding mechanical.
    private static AudioClipConfig Clip(AudioClip clip, float volume, float pitchSpread) =>
        new() { _audioClip = clip, _volumeScale = volume, _pitchMin = 1f - pitchSpread, _pitchMax = 1f + pitchSpread };

    /// <summary>
    /// Holds a steady pitch by passing it as both the start and the end frequency; Sweep is the
    /// form for a glide.
    /// </summary>
    private static ToneNote N(float hz, float seconds, Waveform wave = Waveform.Triangle, float volume = 0.7f, float release = 0.05f, float gap = 0f) =>
        new(hz, hz, seconds, wave, volume, 0.004f, release, gap);

    private static ToneNote Sweep(float from, float to, float seconds, Waveform wave = Waveform.Sine, float volume = 0.7f, float release = 0.05f) =>
        new(from, to, seconds, wave, volume, 0.003f, release);

    /// <summary>
    /// Yields a row per short sound: id, notes in playing order, volume scale and pitch spread. A
    /// spread of 0.05 lets the pitch factor range from 0.95 to 1.05, and 0 fixes it at 1. Each id
    /// in AudioId.OneShots has a row here, and the two lists have to be kept in step by hand.
    /// </summary>
    private static IEnumerable<(string Id, ToneNote[] Notes, float Volume, float PitchSpread)> Cues()
    {
        yield return (Click, [Sweep(1800f, 900f, 0.02f, Waveform.Square, 0.4f, 0.012f)], 0.6f, 0.05f);
        yield return (AudioId.Coins, [N(B5(), 0.06f, Waveform.Square, 0.35f, 0.03f), N(E6(), 0.2f, Waveform.Square, 0.35f, 0.15f)], 0.6f, 0.04f);
        yield return (Lifes, [Sweep(C5, G5, 0.08f), N(C6, 0.18f, Waveform.Sine, 0.6f, 0.12f)], 0.7f, 0.03f);
        // Steps down through G4, F4 and E4, then slides from D4 to 0.9 of C4, about 235 Hz, so the
        // cue sinks past the home note instead of resting on it.
        yield return (AudioId.Lose, [N(G4, 0.22f, gap: 0.02f), N(F4, 0.22f, gap: 0.02f), N(E4, 0.22f, gap: 0.02f), Sweep(D4, C4 * 0.9f, 0.6f, Waveform.Triangle, 0.7f, 0.4f)], 0.8f, 0f);
        yield return (AudioId.Skipits, [Sweep(600f, 1400f, 0.09f, Waveform.Square, 0.3f, 0.04f), N(A5, 0.14f, Waveform.Sine, 0.5f, 0.1f)], 0.6f, 0.03f);
        yield return (NoLives, [N(E4, 0.14f, Waveform.Square, 0.4f, 0.06f, 0.04f), N(C4, 0.3f, Waveform.Square, 0.4f, 0.2f)], 0.6f, 0f);
        yield return (AudioId.Win, [N(C5, 0.11f, gap: 0.01f), N(E5, 0.11f, gap: 0.01f), N(G5, 0.11f, gap: 0.01f), N(C6, 0.16f, gap: 0.04f), N(G5, 0.1f, gap: 0.01f), N(C6, 0.55f, release: 0.35f)], 0.8f, 0f);
        yield return (RewardMultiplyBar, [N(A5, 0.035f, Waveform.Square, 0.3f, 0.02f)], 0.5f, 0.08f);
        yield return (WinRewardMultiply, [Sweep(C5, C6, 0.25f, Waveform.Triangle, 0.7f, 0.05f), N(E5, 0.09f), N(G5, 0.09f), N(C6, 0.4f, release: 0.3f)], 0.8f, 0f);
        yield return (RewardShow, [N(G4, 0.08f, gap: 0.01f), N(C5, 0.08f, gap: 0.01f), N(E5, 0.08f, gap: 0.01f), N(G5, 0.35f, Waveform.Sine, 0.7f, 0.25f)], 0.8f, 0f);
        yield return (ShopEnter, [Sweep(E5, A5, 0.06f, Waveform.Sine, 0.5f, 0.03f), N(C6, 0.12f, Waveform.Sine, 0.45f, 0.1f)], 0.6f, 0f);
        yield return (ShopPurchaseCompleted, [N(C5, 0.07f, Waveform.Square, 0.3f), N(G5, 0.07f, Waveform.Square, 0.3f), N(C6, 0.07f, Waveform.Square, 0.3f), N(E6(), 0.4f, Waveform.Triangle, 0.6f, 0.3f)], 0.8f, 0f);
        yield return (OfferPopUp, [Sweep(400f, 1100f, 0.1f, Waveform.Sine, 0.6f, 0.04f), N(A5, 0.16f, Waveform.Triangle, 0.5f, 0.12f)], 0.7f, 0f);
        yield return (HardLevelAppears, [N(A3, 0.16f, Waveform.Saw, 0.5f, 0.08f, 0.03f), N(A3, 0.16f, Waveform.Saw, 0.5f, 0.08f, 0.03f), N(E4, 0.45f, Waveform.Saw, 0.55f, 0.3f)], 0.6f, 0f);
        yield return (HardLevelDisappears, [Sweep(E4, A3, 0.35f, Waveform.Triangle, 0.5f, 0.2f)], 0.6f, 0f);
        yield return (DioramaFinished, [N(C5, 0.12f), N(E5, 0.12f), N(G5, 0.12f), N(B5(), 0.12f), N(C6, 0.6f, release: 0.45f)], 0.8f, 0f);
        yield return (BoostBuyWithCoins, [N(E5, 0.05f, Waveform.Square, 0.3f), Sweep(G5, C6, 0.18f, Waveform.Sine, 0.6f, 0.12f)], 0.7f, 0.03f);
        yield return (PopupAppear, [Sweep(260f, 900f, 0.07f, Waveform.Sine, 0.8f, 0.04f)], 0.6f, 0.04f);
        // Noise has no pitch, so both frequencies are 0. The note is built directly because N and
        // Sweep fix the sixth argument, which is smaller here. The sweep after it falls an octave,
        // from 180 to 90 Hz.
        yield return (MetaHammer, [new ToneNote(0f, 0f, 0.05f, Waveform.Noise, 0.5f, 0.001f, 0.03f), Sweep(180f, 90f, 0.08f, Waveform.Square, 0.4f, 0.05f)], 0.7f, 0.08f);
        yield return (MetaBuildingFinished, [N(G4, 0.1f), N(C5, 0.1f), N(E5, 0.1f), N(G5, 0.45f, release: 0.3f)], 0.8f, 0f);
        yield return (WinStreakJump, [Sweep(300f, 900f, 0.16f, Waveform.Sine, 0.6f, 0.06f)], 0.6f, 0.04f);
        yield return (WinStreakLand, [Sweep(220f, 110f, 0.1f, Waveform.Triangle, 0.7f, 0.06f), new ToneNote(0f, 0f, 0.06f, Waveform.Noise, 0.25f, 0.001f, 0.04f)], 0.7f, 0.04f);
        yield return (WinStreakFalling, [Sweep(900f, 200f, 0.9f, Waveform.Triangle, 0.5f, 0.3f)], 0.6f, 0f);
        yield return (BattlePassRewardUnlocked, [N(E5, 0.07f, Waveform.Square, 0.3f), N(A5, 0.07f, Waveform.Square, 0.3f), N(C6, 0.3f, Waveform.Triangle, 0.6f, 0.2f)], 0.7f, 0f);
        yield return (LuckySpinSelected, [N(G5, 0.06f, Waveform.Square, 0.3f, gap: 0.03f), N(G5, 0.06f, Waveform.Square, 0.3f, gap: 0.03f), N(C6, 0.4f, Waveform.Triangle, 0.6f, 0.3f)], 0.7f, 0f);
    }

    /// <summary>
    /// B5 and E6 sit an octave above B4 and E5, so each is twice that frequency, up to rounding.
    /// </summary>
    private static float B5() => 987.77f;
    private static float E6() => 1318.51f;

    // The menu tunes: relaxed and airy, a sine lead with rests.
    private static IEnumerable<ToneNote[]> MainMenuTunes()
    {
        // Each menu tune has 32 steps of 0.3 s, 9.6 s in all. The closing zeros count towards that
        // length: three rests leave 0.9 s of quiet before the loop starts over.
        yield return Tune(0.3f, Waveform.Sine, [C5, E5, G5, E5, F5, A5, G5, 0, E5, G5, C6, G5, F5, E5, D5, 0, C5, E5, G5, E5, F5, D5, B4, 0, C5, G4, A4, B4, C5, 0, 0, 0]);
        yield return Tune(0.3f, Waveform.Sine, [A4, C5, E5, C5, D5, F5, E5, 0, C5, E5, A5, E5, D5, C5, B4, 0, A4, C5, E5, G5, F5, E5, D5, 0, E5, D5, C5, B4, A4, 0, 0, 0]);
        yield return Tune(0.3f, Waveform.Sine, [G4, C5, D5, E5, G5, E5, D5, 0, C5, D5, E5, G5, A5, G5, E5, 0, F5, E5, D5, C5, D5, E5, G5, 0, E5, D5, C5, D5, C5, 0, 0, 0]);
    }

    // The level tunes: quicker and bouncier, a triangle lead over a walking bass every other step.
    private static IEnumerable<ToneNote[]> GameplayTunes()
    {
        // Lead and bass alternate, so dropping a single value swaps their places for the rest of
        // the tune. The 48 steps of 0.18 s make 8.64 s. A lead step is 0.162 s of note and 0.018 s
        // of gap, a bass step 0.144 s and 0.036 s, so both fill the same 0.18 s and the beat stays
        // even.
        yield return Tune(0.18f, Waveform.Triangle, [C5, C3, E5, G3, G5, C3, E5, G3, F5, F4 / 2, A5, C4, G5, G3, E5, G3, D5, G3, F5, B4 / 2, E5, C3, C5, G3, D5, G3, B4, G3, C5, C3, 0, 0, C5, C3, E5, G3, G5, C3, C6, G3, A5, F4 / 2, G5, C4, F5, G3, E5, G3]);
        yield return Tune(0.18f, Waveform.Triangle, [A4, A3, C5, E3, E5, A3, C5, E3, D5, D4 / 2, F5, A3, E5, E3, C5, E3, B4, E3, D5, G3, C5, A3, A4, E3, B4, E3, G4, G3, A4, A3, 0, 0, A4, A3, C5, E3, E5, A3, A5, E3, G5, D4 / 2, F5, A3, E5, E3, D5, E3]);
        yield return Tune(0.18f, Waveform.Triangle, [G4, G3, B4, D4 / 2, D5, G3, G5, D4 / 2, F5, F4 / 2, D5, A3, E5, C3, C5, G3, D5, G3, B4, D4 / 2, C5, C3, E5, G3, G5, C3, E5, G3, D5, G3, 0, 0, G4, G3, B4, D4 / 2, D5, G3, G5, D4 / 2, A5, F4 / 2, G5, C4, E5, C3, C5, G3]);
    }

    // One step per pitch; 0 is a rest. Low pitches (the bass) play softer and shorter.
    private static ToneNote[] Tune(float step, Waveform wave, float[] pitches) =>
        pitches.Select(hz => hz <= 0f
            ? new ToneNote(0f, 0f, step, Waveform.Sine, 0f, 0.001f, 0.001f)
            : hz < 250f
                ? new ToneNote(hz, hz, step * 0.8f, Waveform.Triangle, 0.45f, 0.004f, 0.05f, step * 0.2f)
                : new ToneNote(hz, hz, step * 0.9f, wave, 0.6f, 0.006f, step * 0.5f, step * 0.1f)).ToArray();
}
