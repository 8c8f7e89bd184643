/*
 * Checks the in-game HUD and parts of the menu HUD by building them on a bare canvas and reading
 * back texts, alphas, fill amounts and animator states. The constructor makes a fresh runtime and
 * HUD for each test case, and Dispose clears the static events and flag that would otherwise leak
 * into the next one. Tests act by calling a screen method, raising a GameEvent or tapping a
 * scripted key. Where the result depends on an animator, input or elapsed time, they call Step
 * before asserting.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Game.Gameplay.Events;
using Game.Gameplay.Hud;

namespace Game.Tests.Gameplay.Hud;

public sealed class GameHudTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly ScriptedInput _input = new(1080, 1920);
    private readonly GameHud _hud;

    /// <summary>
    /// The GameEvent delegates are static, so handlers left by another test would still fire here;
    /// they are cleared before the HUD is built, because building may subscribe to them. The
    /// closing Step runs one frame so the new components are started before a test touches them.
    /// </summary>
    public GameHudTests()
    {
        GameEvent.PlayUiFx = null;
        GameEvent.PlayerLevelIncreased = null;
        _runtime.AddSystem(new InputSystem(_input));
        _hud = GameHud.Build(new SceneObject("Canvas").AddComponent<Canvas>().Transform);
        Step();
    }

    /// <summary>
    /// IsDevelopmentBuild is static and one theory below turns it on, so it is put back here along
    /// with the events.
    /// </summary>
    public void Dispose()
    {
        Log.IsDevelopmentBuild = false;
        _runtime.Dispose();
        GameEvent.PlayUiFx = null;
        GameEvent.PlayerLevelIncreased = null;
    }

    /// <summary>
    /// One frame is a sixtieth of a second, so Step(120) advances two seconds.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Seconds are rounded down (75.9 shows 01:15) and never go below 00:00. Blinking starts
    /// strictly under 10, and the time-up phase strictly under 0, so exactly 0 blinks but still
    /// leaves the joystick usable. The player info fades over the first quarter second below zero:
    /// at -0.1 its alpha is 1 - 0.1 / 0.25 = 0.6, and from -0.25 on it is 0.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15", false, 1f, 1f, false)]
    [InlineData(10f, "00:10", false, 1f, 1f, false)]
    [InlineData(9.99f, "00:09", false, 1f, 1f, true)]
    [InlineData(0f, "00:00", false, 1f, 1f, true)]
    [InlineData(-0.1f, "00:00", true, 0f, 0.6f, true)]
    [InlineData(-0.25f, "00:00", true, 0f, 0f, true)]
    [InlineData(-3f, "00:00", true, 0f, 0f, true)]
    public void The_countdown_shows_its_time_up_phase_below_zero(float left, string text, bool timeUp, float joystick, float playerInfo, bool blinking)
    {
        var s = _hud.Screen;
        s.UpdateGraphics(left);
        Assert.Equal(text, s.timerText!.Text);
        Assert.Equal(timeUp, s.timerEndMessage!.ActiveSelf);
        Assert.Equal(joystick, s.joystickGroup!.Alpha);
        Assert.Equal(!timeUp, s.joystickGroup.BlocksRaycasts);
        Assert.Equal(playerInfo, s.playerInfoCanvasGroup!.Alpha, 4);
        Assert.Equal(blinking, s.timeAnimator!.GetBool(CommonUiGameScreen.Blinking));
        // The Blinking flag changes at once, but the animator enters the matching state only when
        // a frame runs.
        Step();
        Assert.Equal(blinking ? "Blink" : "Idle", s.timeAnimator.CurrentStateName);
    }

    /// <summary>
    /// The fill is held between 0 and 1, and NaN must come out as 0, which a plain clamp would not
    /// give. The crown's x is the same fill times MAX_CROWN_X, so bar and crown cannot drift apart.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_best_result_fills_the_record_bar_and_moves_the_crown_along_it(float result, float fill)
    {
        _hud.Screen.UpdateCrownProgress(result);
        Assert.Equal(fill, _hud.Screen.progressRecord!.FillAmount);
        Assert.Equal(fill * CommonUi.MAX_CROWN_X, _hud.Screen.progressCrown!.LocalPosition.X, 3);
    }

    [Fact]
    public void A_time_upgrade_plays_the_booster_effect_and_the_timer_bounce()
    {
        // The null-conditional call does nothing when no handler is attached, so a HUD that failed
        // to subscribe shows up in the asserts below and not as an exception here.
        GameEvent.PlayUiFx?.Invoke(BoosterButtonType.GenericTimeBoost);
        Step();
        Assert.Equal(HudArt.Caption(HudArt.FxTime), _hud.Fx.exampleUnit!.caption!.Text);
        Assert.Equal("Pop", _hud.Fx.anim!.CurrentStateName);
        Assert.Equal("Bounce", _hud.TimerBounce.anim!.CurrentStateName);

        // Every level-up of the creature plays the size effect; other boosters leave the timer alone.
        Step(120);
        // By now two seconds have passed, long enough for the earlier bounce to end; the Idle
        // check below relies on that.
        GameEvent.PlayerLevelIncreased?.Invoke();
        GameEvent.PlayUiFx?.Invoke(BoosterButtonType.GenericSizeUp);
        Step();
        Assert.Equal(HudArt.Caption(HudArt.FxSize), _hud.Fx.exampleUnit.caption.Text);
        Assert.Equal("Idle", _hud.TimerBounce.anim.CurrentStateName);
    }

    // The effects' pictures are drawn by the game, so none is looked for among the content's files.
    [Fact]
    public void Every_effect_sprite_has_a_drawn_picture_with_its_own_emblem()
    {
        // Several boosters may name the same sprite, so keys are made distinct before counting.
        var keys = _hud.Fx.config.SelectMany(c => c.sprites).Distinct().ToList();
        Assert.Equal(5, keys.Count);
        var pictures = keys.Select(k => Assert.IsType<SpritePicture>(SpritePictures.TryGet(k, out var p) ? p : null)).ToList();
        // A transparent corner and an opaque centre show that something was drawn in the middle
        // and not a full rectangle.
        Assert.All(pictures, p => Assert.Equal(0, p.Pixel(0, 0).A));
        Assert.All(pictures, p => Assert.Equal(255, p.Pixel(p.Width / 2, p.Height / 2).A));
        // Arrays compare by reference, so the pixels are turned into strings to compare pictures
        // by content.
        Assert.Equal(keys.Count, pictures.Select(p => Convert.ToBase64String(p.Rgba)).Distinct().Count());
    }

    [Fact]
    public void Effect_sprites_take_turns_and_an_empty_list_gives_none()
    {
        // The fourth call wraps round to "1". An entry without sprites answers null and does not
        // throw.
        var entry = new BoosterSprites { sprites = ["1", "2", "3"] };
        Assert.Equal(["1", "2", "3", "1"], Enumerable.Range(0, 4).Select(_ => entry.GetNextSprite()));
        Assert.Null(new BoosterSprites().GetNextSprite());
    }

    [Fact]
    public void The_old_effect_spawns_a_unit_per_entry_that_goes_away_after_its_life_time()
    {
        // The built config already has one experience entry; adding a second shows that a unit is
        // spawned for each matching entry and not just for the first.
        _hud.Fx.config.Add(new BoosterSprites { type = BoosterButtonType.GenericExpBoost, sprites = [HudArt.FxExp] });
        _hud.Fx.PlayFxOld(BoosterButtonType.GenericExpBoost);
        Step();
        // The example unit and one copy for each of the two experience entries.
        Assert.Equal(3, _hud.Fx.spawnRoot!.SceneObject.GetComponentsInChildren<BoosterFxUnit>().Count);
        // The cast drops any part of a frame, so two extra frames carry the clock past the end of
        // the life time. The example unit is the template and must remain.
        Step((int)(GameHud.FxLength * 60) + 2);
        Assert.Single(_hud.Fx.spawnRoot.SceneObject.GetComponentsInChildren<BoosterFxUnit>());
    }

    [Fact]
    public void The_keep_playing_texts_carry_the_respawn_time()
    {
        var updater = new SceneObject("Respawn").AddComponent<RespawnTimeUpdater>();
        updater.textTop = new SceneObject("Top").AddComponent<Label>();
        updater.textBot = new SceneObject("Bot").AddComponent<Label>();
        updater.UpdateTime();
        Assert.Equal("+ 15", updater.textTop.Text);
        Assert.Equal("Get <color #f2e111>15</color> sec to keep playing!", updater.textBot.Text);
    }

    [Fact]
    public void The_huds_take_the_place_of_the_stand_in_content_of_their_screens()
    {
        // Both HUDs are installed into one set of panels, which shows that each finds its own
        // screen by id.
        var ui = Modules.UI.UIPlaceholderPanels.Create();
        var game = GameHud.Install(ui);
        var menu = MenuHud.Install(ui);
        Step();
        foreach (var (hud, id) in new[] { (game.Root, Modules.UI.UIPanelIds.GameScreen), (menu.Root, Modules.UI.UIPanelIds.MainScreen) })
        {
            var content = hud.Transform.Parent!;
            Assert.Equal(id, content.Parent!.SceneObject.Name);
            // The HUD must be the content's only child, and the content's own image stays in place
            // but fully transparent.
            Assert.Equal([hud.Transform], content.Children);
            Assert.Equal(0f, content.SceneObject.GetComponent<Image>()!.Alpha);
        }
        SceneObject.DestroyImmediate(ui.SceneObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_booster_highlight_keys_work_only_in_development_builds(bool development)
    {
        // Set before the menu is built, so the flag holds both at build time and when the keys are
        // pressed.
        Log.IsDevelopmentBuild = development;
        var menu = MenuHud.Build(new SceneObject("Menu").AddComponent<Canvas>().Transform);
        Step();
        _input.TapKey(Key.S);
        Step();
        Assert.Equal(development, menu.Mask.root!.ActiveSelf);
        if (!development) return;
        // S opens the mask with a hole as wide as the size booster's button, and Q closes it
        // again.
        Assert.Equal(Game.Gameplay.Boosters.BoosterButtons.GenericSize.X, menu.Mask.unmask!.Hole.Width, 2);
        _input.TapKey(Key.Q);
        Step();
        Assert.False(menu.Mask.root.ActiveSelf);
    }
}
