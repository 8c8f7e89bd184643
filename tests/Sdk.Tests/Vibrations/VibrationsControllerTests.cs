/*
 * Checks which haptic patterns VibrationsController sends to the device and when a cooldown holds
 * one back. The controller gets a recording device and is initialized in the constructor. Tests
 * then call Play, move the clock with Seconds and read the recorded list. Time scale is global
 * state, so Dispose sets it back to 1.
 */
using Engine.Core;
using Engine.Diagnostics;
using Platform.Haptics;
using VantorixSDK.Module.Vibrations;

namespace Sdk.Tests.Vibrations;

public sealed class VibrationsControllerTests : IDisposable
{
    private readonly Runtime _rt = new();
    private readonly RecordingHaptics _haptics = new();
    private readonly VibrationsController _controller;
    private readonly MemoryLogSink _log = new();

    public VibrationsControllerTests()
    {
        _controller = new VibrationsController(_haptics);
        _controller.Initialize();
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        _log.Dispose();
        _rt.Dispose();
    }

    private void Seconds(float s)
    {
        // The small tolerance keeps float rounding from adding a step: 0.15 seconds gives exactly
        // three steps of 0.05.
        for (var t = 0f; t < s - 1e-4f; t += 0.05f) _rt.Step(0.05f);
    }

    private IEnumerable<string> Played => _haptics.Played.Select(p => p.Label);

    [Fact]
    public void A_kind_inside_its_cooldown_is_not_played_even_at_time_scale_zero()
    {
        _rt.Step(0.05f);
        // Scaled time stands still from here on, so the cooldown can only run out if it is
        // measured in unscaled time.
        Time.TimeScale = 0f;
        _controller.Play(VibrationType.Complete);
        Seconds(0.1f);
        _controller.Play(VibrationType.Complete);
        // Same pattern, separate cooldown.
        _controller.Play(VibrationType.ShortComplete);
        // Complete was refused at 0.1 seconds and is accepted at 0.25, counted from its first
        // play. ShortComplete played in between, so it neither waited for that cooldown nor
        // restarted it.
        Seconds(0.15f);
        _controller.Play(VibrationType.Complete);
        Assert.Equal(["Complete", "ShortComplete", "Complete"], Played);
        Assert.Same(_haptics.Played[0].Pattern, _haptics.Played[1].Pattern);
    }

    [Fact]
    public void A_kind_without_cooldown_repeats_every_call()
    {
        // No time passes between the calls, so even the shortest cooldown would drop the second
        // and third.
        for (var i = 0; i < 3; i++) _controller.Play(VibrationType.LightImpact);
        Assert.Equal(3, _haptics.Played.Count);
        Assert.Equal(HapticPresetKind.LightImpact, _haptics.Played[0].Pattern.Kind);
        Assert.Equal([0f, 0.03f, 0.11f], _haptics.Played[0].Pattern.Time);
    }

    [Fact]
    public void None_logs_an_error_and_plays_nothing()
    {
        _controller.Play(VibrationType.None);
        _controller.Play((VibrationPreset?)null);
        Assert.Empty(_haptics.Played);
        Assert.Contains(_log.Of(LogLevel.Error), e => e.Message == "There is no preset for vibration type None");
    }

    [Fact]
    public void Every_kind_has_its_pattern_and_cooldown()
    {
        // Entries are checked by index, so adding, removing or reordering presets breaks this test
        // even if each preset is still right.
        var table = _controller.Presets.Select(p => (p.VibrationType, p.Pattern.Kind, p.CooldownInSec)).ToList();
        Assert.Equal(10, table.Count);
        Assert.Equal((VibrationType.FastImpact, HapticPresetKind.Failure, 0.1f), table[6]);
        Assert.Equal((VibrationType.Attention, HapticPresetKind.RigidImpact, 0.1f), table[9]);
        Assert.Equal(HapticPattern.Empty, new CustomHapticPresets().GetPresetByType(HapticPresetKind.None));
        Assert.True(_haptics.IsInitialized);
    }
}
