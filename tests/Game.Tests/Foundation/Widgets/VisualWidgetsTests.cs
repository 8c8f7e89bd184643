/*
 * Checks small interface and scene widgets by building scene objects in code, stepping an engine
 * runtime by hand and reading the resulting state. Simulated time moves only when a test calls
 * Step on the shared runtime field, directly or through the Seconds helper, so timings are exact
 * and don't depend on the machine. The test framework creates a new instance for each test case
 * and disposes it afterwards, which gives each case its own runtime. Widget fields that a scene
 * would normally fill are assigned by hand before the behaviour under test starts.
 */
using System.Numerics;
using Common;
using Common.CameraHelper;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Widgets;

public sealed class VisualWidgetsTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new();

    /// <summary>
    /// Screen size and shader globals are static and outlive the runtime, so they are reset here;
    /// otherwise a size set by one test would leak into the next.
    /// </summary>
    public void Dispose()
    {
        _runtime.Dispose();
        Screen.Reset();
        Shader.ClearGlobals();
    }

    private void Seconds(float s)
    {
        // The small tolerance absorbs rounding in the running sum, so 0.5 s gives 30 frames and
        // not an extra one when the sum lands just under the limit.
        for (var t = 0f; t < s - 1e-4f; t += Frame) _runtime.Step(Frame);
    }

    private static UIWidgetTip Tip(string name)
    {
        var tip = new SceneObject(name).AddComponent<UIWidgetTip>();
        var content = new SceneObject(name + "Content", tip.Transform);
        // The content starts inactive, so a later Shown result of true can come only from the
        // widget itself.
        content.SetActive(false);
        tip._trContentTip = content.Transform;
        return tip;
    }

    private static bool Shown(UIWidgetTip tip) => tip._trContentTip!.SceneObject.ActiveSelf;

    [Fact]
    public void A_timed_tip_hides_the_others_in_their_timed_show_but_not_an_instantly_shown_one()
    {
        var first = Tip("first");
        var second = Tip("second");
        var pinned = Tip("pinned");
        pinned.ForceInstantShow();
        first.AnimateShowTip();
        _runtime.Step(Frame);
        Assert.True(first.IsShowingTip && Shown(first));

        // The second timed tip must close the first, clearing both its content and its
        // IsShowingTip flag, while the pinned tip stays because it was shown without a timer.
        second.AnimateShowTip();
        _runtime.Step(Frame);

        Assert.False(Shown(first));
        Assert.False(first.IsShowingTip);
        Assert.True(Shown(second));
        Assert.True(Shown(pinned));
    }

    [Fact]
    public void Showing_a_tip_again_restarts_it_from_nothing_with_a_new_three_seconds()
    {
        var tip = Tip("tip");
        tip.AnimateShowTip();
        Seconds(2f);
        Assert.Equal(Vector3.One, tip._trContentTip!.LocalScale);

        tip.AnimateShowTip();
        _runtime.Step(Frame);
        Assert.True(tip._trContentTip.LocalScale.X < 0.5f);
        // About 2.5 s after the restart the tip is still visible, although the first show's three
        // seconds would have run out one second after it. A further second takes the new timer to
        // about 3.5 s, past its end.
        Seconds(2.5f);
        Assert.True(Shown(tip));
        Seconds(1f);
        Assert.False(Shown(tip));
        Assert.False(tip.IsShowingTip);
    }

    [Fact]
    public void The_tutorial_arrow_keeps_its_rest_point_when_hidden_halfway_through_a_bob()
    {
        var holder = new SceneObject("Holder");
        var arrowWidget = holder.AddComponent<UIWidgetTutorialArrow>();
        // The holder is switched off while the arrow is wired up, so that the next activation
        // finds _arrowRect set and its rest position of 300 in place.
        holder.SetActive(false);
        var arrow = new SceneObject("Arrow", holder.Transform).AddComponent<RectTransform>();
        arrow.AnchoredPosition = new Vector2(0f, 300f);
        arrowWidget._arrowRect = arrow;
        holder.SetActive(true);

        Seconds(0.5f);
        Assert.InRange(arrow.AnchoredPosition.Y, 251f, 299f);
        holder.SetActive(false);
        holder.SetActive(true);
        // Reactivation must start from exactly 300. If the halfway position were taken as the new
        // rest point, the arrow would drift a little on every hide. One second then takes it down
        // 50 units to 250, and another brings it back.
        Assert.Equal(300f, arrow.AnchoredPosition.Y);
        Seconds(1f);
        Assert.Equal(250f, arrow.AnchoredPosition.Y, 1);
        Seconds(1f);
        Assert.Equal(300f, arrow.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Holding_fades_the_interface_out_in_a_sixth_of_a_second_and_back_on_release()
    {
        var o = new SceneObject("Fade");
        var fade = o.AddComponent<UIWidgetFadeOnHold>();
        fade._mainCanvasGroup = o.AddComponent<CanvasGroup>();
        var extra = new SceneObject("Extra").AddComponent<CanvasGroup>();
        var buttons = new SceneObject("Buttons").AddComponent<CanvasGroup>();
        fade._additionalCanvasGroupList = [extra];
        fade._interactableCanvasGroupList = [buttons];

        fade.OnPointerDown(new PointerEventData());
        // Alpha changes by 6 per second, so 0.01 s takes it from 1 to 0.94, which is already low
        // enough to block the buttons.
        _runtime.Step(0.01f);
        Assert.False(buttons.Interactable); // alpha 0.94
        Seconds(1f / 6f);
        Assert.Equal(0f, extra.Alpha);
        Assert.Equal(1f, Shader.GetGlobalFloat(UIWidgetFadeOnHold.TransparentFXName));

        fade.OnPointerUp(new PointerEventData());
        // Three steps of 0.05 s raise alpha from 0 to 0.9, and the next 0.01 s brings it to 0.96.
        // The buttons therefore become usable again somewhere between 0.94 and 0.96, before the
        // fade has fully finished.
        for (var i = 0; i < 3; i++) _runtime.Step(0.05f);
        Assert.False(buttons.Interactable); // 0.9
        _runtime.Step(0.01f);
        Assert.True(buttons.Interactable); // 0.96
    }

    /// <summary>
    /// The margin needs both a tall screen and an area anchored to the bottom edge: 1080 by 2340
    /// gives 110, 1080 by 1920 gives none, and raising the lower anchor to 0.2 removes it even on
    /// the tall screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f, 110f)]
    [InlineData(1080, 1920, 0f, 0f)]
    [InlineData(1080, 2340, 0.2f, 0f)]
    public void Tall_screens_give_an_area_at_the_bottom_edge_a_margin(int w, int h, float anchorMinY, float expectedBottom)
    {
        Screen.SetSize(w, h);
        var o = new SceneObject("Bottom");
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, anchorMinY);
        o.AddComponent<UIWidgetBottomAreaModifier>();
        _runtime.Step(Frame);
        Assert.Equal(expectedBottom, rect.OffsetMin.Y);
    }

    /// <summary>
    /// Starting orders are 5, 2, 9 and 7. Outside a screen, adding raises each by 101 (5 becomes
    /// 106) and setting makes them all 101. Inside a screen, adding leaves them as they were and
    /// setting makes them all 1. A mask's back order stays at 3 in all four cases.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { 106, 103, 110, 108 })]
    [InlineData(false, false, new[] { 101, 101, 101, 101 })]
    [InlineData(true, false, new[] { 1, 1, 1, 1 })]
    [InlineData(true, true, new[] { 5, 2, 9, 7 })]
    public void Sorting_orders_are_raised_or_set_for_screens_and_popups(bool insideScreen, bool add, int[] expected)
    {
        var setup = new SceneObject("Fx").AddComponent<UIWidgetFxSortingOrderSetup>();
        var canvas = new SceneObject("Icon").AddComponent<Canvas>();
        canvas.SortOrder = 5;
        var sun = new SceneObject("Sun").AddComponent<ParticleSystem>();
        sun.SortingOrder = 2;
        var renderer = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 9;
        var mask = new SceneObject("Mask").AddComponent<SpriteMask>();
        mask.FrontSortingOrder = 7;
        mask.BackSortingOrder = 3;
        setup._isAddValue = add;
        setup._iconCanvasList = [canvas];
        setup._fxSunList = [sun];
        setup._spriteRendererList = [renderer];
        setup._spriteMaskList = [mask];

        setup.Setup(insideScreen);

        Assert.Equal(expected, new[] { canvas.SortOrder, sun.SortingOrder, renderer.SortingOrder, mask.FrontSortingOrder });
        Assert.Equal(3, mask.BackSortingOrder);
    }

    [Fact]
    public void The_main_camera_comes_back_after_two_offs_and_one_on()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var switcher = new SceneObject("Switch").AddComponent<MainCameraSwitcher>();

        switcher.TryEnableMainCamera(false);
        Assert.False(camera.Enabled);
        // The second off arrives when the camera is already disabled. It must not lose the
        // remembered camera, or the following on would have nothing to enable.
        switcher.TryEnableMainCamera(false);
        switcher.TryEnableMainCamera(true);

        Assert.True(camera.Enabled);
        Assert.Null(switcher._cachedMainCamera);

        // With this flag cleared the switcher ignores the request, so the camera stays enabled.
        switcher._isHandleMainCameraOnEnterMode = false;
        switcher.TryEnableMainCamera(false);
        Assert.True(camera.Enabled);
    }

    [Fact]
    public void The_animator_stops_after_its_clip_and_is_armed_again_when_hidden()
    {
        var o = new SceneObject("Popup");
        var animator = o.AddComponent<Animator>();
        var disabler = o.AddComponent<UIWidgetAnimatorDisabler>();

        disabler.OnAnimationEvent(new AnimationEvent(1f, UIWidgetAnimatorDisabler.CompletedEvent));
        Assert.False(animator.Enabled);
        // Hiding the object enables the animator again, so it's ready to play when the popup is
        // next shown.
        o.SetActive(false);
        Assert.True(animator.Enabled);
    }

    [Fact]
    public void Spinners_turn_and_the_advert_icon_turns_while_time_is_stopped()
    {
        var rotator = new SceneObject("Rotator").AddComponent<TransformRotator>();
        rotator.speed = new Vector3(0f, 90f, 0f);
        rotator.rot = new Vector3(0f, 10f, 0f);
        var icon = new SceneObject("Icon").AddComponent<AdsIconRotation>();
        // Half a second passes with time stopped and half a second with it running. The rotator
        // counts only the second half, 10 + 90 * 0.5 = 55, while the icon turns through the whole
        // second; a turn of -200 degrees reads back as 160.
        Time.TimeScale = 0f;
        try
        {
            for (var i = 0; i < 5; i++) _runtime.Step(0.1f);
        }
        finally
        {
            // The time scale is static, so it's restored even if a step throws.
            Time.TimeScale = 1f;
        }
        for (var i = 0; i < 5; i++) _runtime.Step(0.1f);

        Assert.Equal(55f, rotator.rot.Y, 3);
        Assert.Equal(360f - 200f, Engine.Mathematics.Quat.ToEuler(icon.Transform.LocalRotation).Z, 1);
    }

    [Fact]
    public void The_backdrop_fills_the_view_in_front_of_the_far_plane_and_authoring_objects_remove_themselves()
    {
        Screen.SetSize(100, 200);
        var camObject = new SceneObject("Cam");
        var cam = camObject.AddComponent<Camera>();
        cam.FieldOfView = 90f;
        cam.FarClipPlane = 11f;
        var back = new SceneObject("Back", camObject.Transform).AddComponent<CameraBack>();
        var authoring = new SceneObject("Gizmo");
        authoring.AddComponent<UIWidgetDestroyInRelease>();
        _runtime.Step(Frame);

        Assert.Same(cam, back.cam);
        // The backdrop sits one unit before the far plane, at 11 - 1 = 10. With a 90 degree field
        // of view the visible height there is 2 * 10 * tan(45°) = 20, and the 100 by 200 screen
        // makes the width half of that, 10.
        Assert.Equal(new Vector3(0f, 0f, 10f), back.Transform.LocalPosition);
        Assert.Equal(10f, back.Transform.LocalScale.X, 3);
        Assert.Equal(20f, back.Transform.LocalScale.Y, 3);
        Assert.False(authoring.IsAlive);
    }

    /// <summary>
    /// Records the order in which the base class calls its two hooks. The list is created by a
    /// field initializer, so it exists before any hook can run.
    /// </summary>
    private sealed class Cell : SetupBehaviour
    {
        public readonly List<string> Calls = [];
        public override void LoadComponents() => Calls.Add("load");
        public override void ResetValue() => Calls.Add("reset");
    }

    [Fact]
    public void A_setup_behaviour_loads_then_resets_when_created_and_on_an_authoring_reset()
    {
        var cell = new SceneObject("Cell").AddComponent<Cell>();
        cell.Reset();
        Assert.Equal(["load", "reset", "load", "reset"], cell.Calls);
    }
}
