/*
 * Checks the conversion between decibels and linear volume, and the mixer that applies it to a
 * tree of groups. Volumes are set in decibels through exposed parameter names, while a group's
 * Gain is linear and includes its parents.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// Volume is 10^(dB/20), so -20 gives 0.1. At -80 the formula would give 0.0001, but from there
    /// down the result is exactly silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6.0206f, 2f)]
    public void DecibelsToVolume(float db, float volume) => Assert.Equal(volume, Decibels.ToVolume(db), 4);

    /// <summary>
    /// Zero and negative volumes have no logarithm and give the floor of -80; 0.00001 would be -100
    /// and is raised to it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(0.00001f, -80f)]
    public void VolumeToDecibels(float volume, float db) => Assert.Equal(db, Decibels.FromVolume(volume), 3);

    [Fact]
    public void ExposedParametersSetTheirGroupAndGainsMultiplyDownTheTree()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var theme = mixer.AddGroup("Theme", music);
        mixer.ExposeVolume("VolumeMusic", music);
        mixer.ExposeVolume("VolumeMaster", mixer.Master);

        Assert.True(mixer.SetFloat("VolumeMusic", -6.0206f));
        Assert.True(mixer.SetFloat("VolumeMaster", -6.0206f));
        // Theme has no change of its own: Music's 0.5 times Master's 0.5 gives 0.25.
        Assert.Equal(0.25f, theme.Gain, 4);
        Assert.True(mixer.GetFloat("VolumeMusic", out var db));
        Assert.Equal(-6.0206f, db);

        mixer.SetFloat("VolumeMusic", -500f);
        mixer.GetFloat("VolumeMusic", out db);
        // Values below the floor are accepted but stored as the floor.
        Assert.Equal(Decibels.Silent, db);
        Assert.Equal(0f, theme.Gain);
    }

    [Fact]
    public void UnknownOrNaNParameterIsRefused()
    {
        var mixer = new AudioMixer();
        mixer.ExposeVolume("VolumeSound", mixer.AddGroup("Sound"));

        Assert.False(mixer.SetFloat("VolumeSfx", 0f));
        Assert.False(mixer.GetFloat("VolumeSfx", out _));
        Assert.False(mixer.SetFloat("VolumeSound", float.NaN));
        // Names are unique among exposed parameters and among groups; a repeat throws, while an
        // unknown name only returns false.
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("VolumeSound", mixer.Master));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Sound"));
    }
}
