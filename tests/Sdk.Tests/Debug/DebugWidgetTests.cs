/*
 * Checks when the debug launcher may exist and where it appears. Each test passes settings as JSON
 * to SdkScope, which has to exist before DebugWidget.Build is called, since both the debug switch
 * and the saved position come from it.
 */
using Engine.Core;
using Newtonsoft.Json.Linq;
using Sdk.Tests.Core;
using VantorixSDK.Core.Config;
using VantorixSDK.Debug;

namespace Sdk.Tests.Debug;

public sealed class DebugWidgetTests
{
    [Theory]
    [InlineData(BuildKind.Development, true, true)]
    [InlineData(BuildKind.Development, false, false)]
    [InlineData(BuildKind.Release, true, false)]
    public void The_launcher_exists_only_in_development_builds_with_the_debug_switch_on(BuildKind build, bool isDebugEnabled, bool expected)
    {
        using var sdk = new SdkScope(settings: JObject.FromObject(new { coreSettings = new { isDebugEnabled } }), build: build);
        var built = DebugWidget.Build(new(60, 1400));
        Assert.Equal(expected, built is not null);
        // A launcher that reaches a player build some other way removes itself.
        var stray = new SceneObject("stray").AddComponent<DebugWidget>();
        // The component removes itself only as frames run, so one has to pass before IsAlive
        // tells.
        sdk.Step();
        Assert.Equal(expected, stray.IsAlive);
    }

    [Fact]
    public void The_launcher_comes_back_where_it_was_dropped()
    {
        using var sdk = new SdkScope(settings: JObject.FromObject(new { coreSettings = new { isDebugEnabled = true } }));
        // The position is stored before Build, which reads it: the saved (300, 700) wins over the
        // (60, 1400) passed in, and ResetPosition goes back to the latter.
        sdk.Store.SetFloat(DebugWidget.PositionX, 300);
        sdk.Store.SetFloat(DebugWidget.PositionY, 700);
        var widget = DebugWidget.Build(new(60, 1400))!;
        Assert.Equal(new System.Numerics.Vector2(300, 700), widget._panel!.AnchoredPosition);
        widget.ResetPosition();
        Assert.Equal(new System.Numerics.Vector2(60, 1400), widget._panel.AnchoredPosition);
    }
}
