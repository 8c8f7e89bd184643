namespace Engine.Audio;

/// <summary>
/// One tone of a synthesised cue: a pitch sweep from <paramref name="StartHz"/> to
/// <paramref name="EndHz"/> over <paramref name="Seconds"/>, shaped by a linear attack and an
/// exponential release, then <paramref name="Gap"/> seconds of silence before the next tone.
/// </summary>
public readonly record struct ToneNote(
    float StartHz,
    float EndHz,
    float Seconds,
    Waveform Wave = Waveform.Sine,
    float Volume = 0.8f,
    float Attack = 0.004f,
    float Release = 0.06f,
    float Gap = 0f);
