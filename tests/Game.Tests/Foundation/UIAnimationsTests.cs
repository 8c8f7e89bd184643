/*
 * Checks the show and hide animations, the ramps of the game clock, scrolling to a list item and
 * the one-frame content nudge. Nothing runs in real time: each test starts an animation and then
 * advances a UITestScene by a chosen number of seconds, checking values just before and after the
 * expected moments. Time.TimeScale is shared by the whole process, so Dispose sets it back to 1
 * before the scene goes.
 */
using System.Numerics;
using Common.Utility;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Support;

namespace Game.Tests.Foundation;

public sealed class UIAnimationsTests : IDisposable
{
    private readonly UITestScene _ui = new();

    public void Dispose()
    {
        // Runs after a failed test too, so a clock left at 3 or nearly stopped does not carry over
        // into the next test.
        Time.TimeScale = 1f;
        _ui.Dispose();
    }

    [Fact]
    public void Show_activates_at_scale_0_waits_its_delay_and_overshoots_to_1_and_hide_shrinks_and_deactivates()
    {
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        // Starting at half size makes the zero check below meaningful: the show must reset the
        // scale, not grow from what it finds.
        panel.Transform.LocalScale = new Vector3(0.5f);

        UIAnimationsUtility.ShowTransform(panel.Transform, UIAnimationsUtility.DurationDefaultShow, delay: 0.1f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        // 0.09 s is still inside the 0.1 s delay. The next step reaches 0.26 s, in the overshoot,
        // and the last 0.36 s, where the scale has settled at exactly 1.
        _ui.StepSeconds(0.09);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        _ui.StepSeconds(0.17);
        Assert.True(panel.Transform.LocalScale.X > 1f, "OutBack overshoots before it settles");
        _ui.StepSeconds(0.1);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        UIAnimationsUtility.HideTransform(panel.Transform);
        // The default hide is partly done after 0.05 s and finished by 0.12 s; the panel has to
        // stay active until the shrinking ends.
        _ui.StepSeconds(0.05);
        Assert.True(panel.ActiveSelf);
        Assert.InRange(panel.Transform.LocalScale.X, 0.01f, 0.99f);
        _ui.StepSeconds(0.07);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
    }

    [Fact]
    public void Show_with_a_curve_eases_by_it_and_a_show_during_a_hide_wins()
    {
        var panel = new SceneObject("Panel");
        // This hide would end at 0.5 s. The show starts 0.1 s into it, and the steps below run to
        // 0.78 s, well past the point where a surviving hide would switch the panel off.
        UIAnimationsUtility.HideTransform(panel.Transform, 0.5f);
        _ui.StepSeconds(0.1);
        // A step curve: nothing for the first half, all of it after.
        var step = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 0f, 0f, 0f), new Keyframe(0.51f, 1f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        UIAnimationsUtility.ShowTransform(panel.Transform, step, 0.2f, 0f);
        // 0.08 s of a 0.2 s show is 40 percent, before the curve's jump at half, so the scale must
        // still be near zero.
        _ui.StepSeconds(0.08);
        Assert.True(panel.Transform.LocalScale.X < 0.05f);
        _ui.StepSeconds(0.6);
        Assert.True(panel.ActiveSelf, "the killed hide must not deactivate the shown panel");
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void The_clock_speeds_up_in_a_quarter_second_and_slows_back_from_where_it_is_also_when_nearly_stopped()
    {
        UIAnimationsUtility.AppTimeScaleSpeedUp(3f);
        Assert.Equal(1f, Time.TimeScale);
        _ui.StepSeconds(0.27);
        Assert.Equal(3f, Time.TimeScale);

        // With the clock almost stopped, a ramp timed by scaled seconds would hardly move in 0.12
        // s. Landing between the two ends shows that it runs on unscaled time.
        Time.TimeScale = 0.001f;
        UIAnimationsUtility.AppTimeScaleSlowDownToDefault();
        _ui.StepSeconds(0.12);
        Assert.InRange(Time.TimeScale, 0.01f, 0.99f);
        _ui.StepSeconds(0.15);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Builds a viewport 1000 high with content anchored to its top edge, so a height of 3000
    /// leaves 2000 to scroll and a height of 800 leaves nothing.
    /// </summary>
    private (ScrollView view, RectTransform content) List(float contentHeight)
    {
        var root = _ui.Element("view", Vector2.Zero, new Vector2(500, 1000));
        var view = root.SceneObject.AddComponent<ScrollView>();
        var content = _ui.Element("content", Vector2.Zero, Vector2.Zero, root);
        content.Set(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, contentHeight));
        view.Content = content;
        return (view, content);
    }

    [Theory]
    [InlineData(3000f, -1000f, 0.6f)] // t = (200 + 100 + 1000 - 500) / 2000 = 0.4
    [InlineData(3000f, 500f, 1f)]     // above the first screen: t < 0
    [InlineData(3000f, -5000f, 0f)]   // past the end: t is held at 1
    [InlineData(800f, -600f, 1f)]     // the list fits its viewport
    public void Focusing_an_item_scrolls_it_to_about_the_middle(float contentHeight, float itemY, float expected)
    {
        var (view, content) = List(contentHeight);
        // No case expects 0.3, so each one proves that the call wrote a position, even where the
        // list fits.
        view.VerticalNormalizedPosition = 0.3f;
        var item = _ui.Element("item", new Vector2(0, itemY), new Vector2(400, 200), content);

        UIUtility.FocusAtItemInScrollRect(view, item);

        // The normalized position is 1 at the top and 0 at the bottom, so the expected value is 1
        // - t: t = 0.4 gives 0.6. For items at 500 and -5000, t would be -0.35 and 2.4 before it
        // is held to the range 0 to 1.
        Assert.Equal(expected, view.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(1f, 5f, -10f)]
    [InlineData(5f, 5f, 10f)]
    public void The_content_nudge_lasts_until_the_end_of_the_frame(float current, float offset, float dy)
    {
        var (_, content) = List(3000f);
        var before = content.AnchoredPosition;

        // The shift is applied before the call returns, 10 down when current is below offset and
        // 10 up when they are equal. The task completes, with the position restored, once a frame
        // has passed.
        var task = UIUtility.AsyncHackShiftContent(current, offset, content);
        Assert.Equal(before.Y + dy, content.AnchoredPosition.Y, 3);
        Assert.False(task.IsCompleted);
        _ui.Step();
        Assert.True(task.IsCompleted);
        Assert.Equal(before, content.AnchoredPosition);
    }
}
