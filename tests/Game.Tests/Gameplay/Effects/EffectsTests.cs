/*
 * Checks the feedback that gameplay events set off: haptic ticks, particle bursts, the speed
 * trail, shadow range and experience popups. A test builds the component under test on a scene
 * object, raises a static GameEvent or sets a static switch, steps the runtime by a chosen time
 * and reads the component's state. The events, the booster source, the service locator and the
 * render settings are shared by the whole process, so Dispose has to put them back after each
 * test. xUnit creates a new instance, and so a new Runtime, for each test case.
 */
using System.Globalization;
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Rendering;
using Game.Gameplay.Config;
using Game.Gameplay.Effects;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Saves;
using VazezeZezureduv.Vibrations;
using VantorixSDK.Module.Vibrations;
using Color = System.Numerics.Vector4;

namespace Game.Tests.Gameplay.Effects;

public sealed class EffectsTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose()
    {
        // The runtime goes first, then the static state. Setting an event to null drops its
        // subscribers, which would otherwise stay attached to components of this test and react to
        // the events of the next one.
        _runtime.Dispose();
        GameEvent.CollectionStarted = null;
        GameEvent.Collected = null;
        GameEvent.PlayFx = null;
        GameEvent.Trail = null;
        GameEvent.PlayerLevelIncreased = null;
        GameEvent.BoosterUpdated = null;
        BoosterStateSource.Instance = null;
        FxController.SpeedFx = false;
        ServiceLocator.UnRegister<VibrationsService>();
        RenderSettings.Reset();
    }

    /// <summary>
    /// The tuple's third value is the level gap that the sparkle test varies. The colour is
    /// nullable because a Vector4 other than its default can't be a default argument; leaving it
    /// out gives white.
    /// </summary>
    private static void StartEating(int levelGap = 0, Color? color = null) =>
        GameEvent.CollectionStarted?.Invoke(("food", 3, levelGap, color ?? Color.One));

    /// <summary>
    /// One 10 ms frame leaves the cooldown running, so the second meal is silent and the count
    /// stays 1. After three frames it has run out and the second meal ticks too.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void Haptic_ticks_keep_a_cooldown_between_meals(int framesOf10msApart, int expectedTicks)
    {
        var played = new List<VibrationType>();
        var service = new SceneObject("Vibrations").AddComponent<VibrationsService>();
        // The played types go into a list instead of to a device, so the count of ticks can be
        // read back.
        service.VibrationsController = played.Add;
        service.VibrationByPlaceList = [new() { PlaceId = GameVibroManager.EatPlaceId, VibrationType = VibrationType.LightImpact }];
        // The service is registered before the manager is added and stepped, so the manager can
        // find it from its first frame on.
        ServiceLocator.Register(service);
        new SceneObject("Vibro").AddComponent<GameVibroManager>();
        _runtime.Step(0.01f);

        StartEating();
        for (var i = 0; i < framesOf10msApart; i++) _runtime.Step(0.01f);
        StartEating();

        Assert.Equal(expectedTicks, played.Count);
    }

    /// <summary>
    /// The cooldown must equal the full constant right after the meal, with no step in between,
    /// since a step would already count it down.
    /// </summary>
    [Fact]
    public void Without_a_vibrations_service_nothing_plays_but_the_cooldown_restarts()
    {
        var vibro = new SceneObject("Vibro").AddComponent<GameVibroManager>();
        StartEating();
        Assert.Equal(GameVibroManager.VIBRATION_COOLDOWN, vibro.CurrentCooldown);
        Assert.Same(vibro, GameVibroManager.Instance);
    }

    /// <summary>
    /// Gives the controller two short bursts that do not loop. Each emits 5 particles at time 0 and
    /// lasts 0.1 s, and is stopped and cleared so that a later IsPlaying can only come from an
    /// event.
    /// </summary>
    private (FxController fx, ParticleSystem sparkle, ParticleSystem size) Fx()
    {
        var fx = new SceneObject("Fx").AddComponent<FxController>();
        ParticleSystem Burst(string name)
        {
            var ps = new SceneObject(name).AddComponent<ParticleSystem>();
            ps.PlayOnAwake = false;
            ps.Looping = false;
            ps.Duration = 0.1f;
            ps.Bursts.Add(new ParticleBurst(0f, 5));
            ps.Stop(clear: true);
            return ps;
        }
        fx.collectionFx = Burst("Sparkle");
        fx.sizeFx = Burst("Size");
        return (fx, fx.collectionFx, fx.sizeFx);
    }

    [Fact]
    public void Only_meals_at_their_first_two_edible_levels_sparkle_in_their_colour_one_at_a_time()
    {
        var (_, sparkle, _) = Fx();
        var red = new Color(1f, 0f, 0f, 1f);

        // A gap of 2 is refused, while a gap of 1 plays and sets the colour.
        StartEating(levelGap: 2, color: red);
        Assert.False(sparkle.IsPlaying);

        StartEating(levelGap: 1, color: red);
        Assert.True(sparkle.IsPlaying);
        Assert.Equal(new Engine.Rendering.Color(1f, 0f, 0f, 1f), sparkle.StartColor);

        // A gap of 0 would qualify, but no time has passed and the red burst still plays, so the
        // colour has to stay red.
        StartEating(levelGap: 0, color: new Color(0f, 0f, 1f, 1f));
        Assert.Equal(new Engine.Rendering.Color(1f, 0f, 0f, 1f), sparkle.StartColor);
    }

    [Fact]
    public void Booster_effects_and_level_ups_restart_their_burst_and_the_trail_event_sets_the_switch()
    {
        var (_, _, size) = Fx();
        GameEvent.PlayerLevelIncreased?.Invoke();
        Assert.True(size.IsPlaying);
        // Half of the 0.1 s burst passes. Its particles came out at time 0 and it doesn't loop, so
        // a higher count after the next event proves that the system was restarted and that the
        // earlier particles were kept.
        _runtime.Step(0.05f);
        var count = size.ParticleCount;
        GameEvent.PlayFx?.Invoke(FxType.Size);
        _runtime.Step(0.01f);
        Assert.True(size.ParticleCount > count);
        GameEvent.PlayFx?.Invoke(FxType.Exp); // no system set: nothing

        GameEvent.Trail?.Invoke(true);
        Assert.True(FxController.SpeedFx);
    }

    /// <summary>
    /// At 0.05 units per second the trail moves 0.005 per 0.1 s step and reaches half length. At
    /// rest the length is 0, and at 3 units per second it stops at the cap of 1. X stays 1
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0.05f, 0.5f)]
    [InlineData(true, 3f, 1f)]
    public void The_speed_trail_stretches_with_speed(bool speedFx, float unitsPerSecond, float expectedY)
    {
        FxController.SpeedFx = speedFx;
        var trail = new SceneObject("Trail").AddComponent<Trail>();
        // One step at rest comes before the first move, so the measured speed comes from the moves
        // in the loop alone.
        _runtime.Step(0.1f);
        for (var i = 0; i < 3; i++)
        {
            trail.Transform.Position += new Vector3(unitsPerSecond * 0.1f, 0f, 0f);
            _runtime.Step(0.1f);
        }
        Assert.Equal(1f, trail.Transform.LocalScale.X);
        Assert.Equal(expectedY, trail.Transform.LocalScale.Y, 3);
    }

    /// <summary>
    /// Relies on SpeedFx being false, which Dispose restores after tests that switch it on. The
    /// scale must be zero on every axis, unlike the resting trail, which keeps its X of 1.
    /// </summary>
    [Fact]
    public void Without_the_speed_booster_the_trail_is_gone()
    {
        var trail = new SceneObject("Trail").AddComponent<Trail>();
        _runtime.Step(0.1f);
        Assert.Equal(Vector3.Zero, trail.Transform.LocalScale);
    }

    /// <summary>
    /// The first row lies halfway: 26 is the middle of 2 and 50, and 1.005 the middle of 0.01 and
    /// 2. The other rows lie below and above the height range and must give the end values, not
    /// values extrapolated past them.
    /// </summary>
    [Theory]
    [InlineData(25.5f, 26f, 1.005f)]
    [InlineData(-3f, 2f, 0.01f)]
    [InlineData(80f, 50f, 2f)]
    public void Shadow_range_and_near_plane_follow_the_camera_height(float height, float shadow, float near)
    {
        var o = new SceneObject("Camera");
        var follow = o.AddComponent<FollowCamera>();
        var rule = o.AddComponent<ShadowDistanceByHeight>();
        rule.cam = follow;

        rule.Apply(height);

        Assert.Equal(shadow, RenderSettings.ShadowDistance, 4);
        Assert.Equal(near, follow.NearClipPlane, 4);
    }

    /// <summary>
    /// With both bounds equal the height range has no length, so a plain ratio would divide by
    /// zero. The result has to be the minimum shadow distance instead.
    /// </summary>
    [Fact]
    public void Equal_height_bounds_use_the_lowest_values()
    {
        var rule = new SceneObject("Camera").AddComponent<ShadowDistanceByHeight>();
        rule.maxHeight = rule.minHeight;
        rule.Apply(10f);
        Assert.Equal(rule.minShadow, RenderSettings.ShadowDistance);
    }

    /// <summary>
    /// A fixed booster state with only the experience booster enabled. The bonus is level times
    /// percent: level 2 at 15 percent gives 0.3.
    /// </summary>
    private sealed class Boosters(int expLevel, int percent) : IBoosterState
    {
        public (BoostSettings? settings, LevelBoosterConfig? config) CurrentBoosterState => (
            new BoostSettings { ExpBoostLevel = expLevel },
            new LevelBoosterConfig { enableExperienceBooster = true, experienceBoosterConfig = new ExperienceBoosterConfig { expPerUpgrade = percent } });
    }

    /// <summary>
    /// Builds the popup manager on a canvas with the item template it copies popups from. A test
    /// that wants a bonus without raising BoosterUpdated sets the booster source before calling
    /// this.
    /// </summary>
    private static EatStatManager Popups()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        var manager = canvas.AddComponent<EatStatManager>();
        manager.statItem = GameplayFeedback.StatItemTemplate();
        return manager;
    }

    /// <summary>
    /// Level 1 at 25 percent turns 7 into 7 x 1.25 = 8.75, while level 0 leaves a whole number that
    /// shows no decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "+7")]
    [InlineData(1, 7, "+8.75")]
    public void A_meal_shows_its_experience_with_the_booster_bonus(int expLevel, int experience, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // The decimal sign depends on the current culture, and a comma would break the expected
        // "+8.75". The finally block restores the old culture even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            BoosterStateSource.Instance = new Boosters(expLevel, 25);
            var manager = Popups();

            GameEvent.Collected?.Invoke(("food", experience));

            var item = manager.GetComponentsInChildren<EatStatItem>().Single();
            Assert.Equal(text, item.message!.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The manager exists before the source is set, so the new bonus can only arrive through the
    /// BoosterUpdated event.
    /// </summary>
    [Fact]
    public void The_bonus_follows_booster_updates()
    {
        var manager = Popups();
        Assert.Equal(0f, manager.BoosterExpBonus);
        BoosterStateSource.Instance = new Boosters(2, 15);
        GameEvent.BoosterUpdated?.Invoke(false);
        Assert.Equal(0.3f, manager.BoosterExpBonus, 5);
    }

    [Fact]
    public void Popups_rise_fade_and_return_to_the_pool_and_none_show_at_the_top_level()
    {
        var manager = Popups();
        GameEvent.Collected?.Invoke(("a", 2));
        GameEvent.Collected?.Invoke(("b", 2));
        var items = manager.GetComponentsInChildren<EatStatItem>();
        Assert.Equal(2, items.Count);

        // Partway through its life a popup has risen but is still more than half opaque.
        _runtime.Step(0.45f);
        var item = items[0];
        Assert.True(item.Transform.LocalPosition.Y > 0f);
        Assert.True(item.cg!.Alpha > 0.5f);

        // One more second ends both popups. They become inactive and wait in statItems, which
        // holds the free ones.
        for (var i = 0; i < 10; i++) _runtime.Step(0.1f);
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.Equal(2, manager.statItems.Count);

        // The third meal takes a popup from the pool, leaving one free. The total of two, inactive
        // ones included, shows that no new one was made. Once popups are blocked, a further meal
        // leaves the pool untouched.
        GameEvent.Collected?.Invoke(("c", 2));
        Assert.Single(manager.statItems);
        Assert.Equal(2, manager.GetComponentsInChildren<EatStatItem>(includeInactive: true).Count);

        ((IExperiencePopups)manager).BlockPopups(true);
        GameEvent.Collected?.Invoke(("d", 2));
        Assert.Single(manager.statItems);
    }
}
