/*
 * Tests the badges that point from the screen edge to off-screen targets, from the pure geometry
 * up to a played level. The geometry cases call BadgeCalculator directly, while the others go
 * through Play, which builds a level from items, attaches the feedback and returns the running
 * harness with its badge controller. Those tests then raise static game events or change a target,
 * step the harness so the badges update, and read opacity, position and list membership.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Gameplay.Badges;
using Game.Gameplay.Collectables;
using Game.Gameplay.Effects;
using Game.Gameplay.Events;
using Support;
using static Support.CreatureLevels;

namespace Game.Tests.Gameplay.Badges;

public class BadgeTests
{
    /// <summary>
    /// With a border of 100 on a 1080 by 1920 screen, badges stay within x 100 to 980 and y 100 to
    /// 1820. For (-1000, 3000) the line from the centre (540, 960) meets x = 100 after 440 / 1540 =
    /// 0.2857 of its length, before it would reach y = 1820, so y = 960 + 0.2857 * 2040 = 1542.857.
    /// Points inside or on the border are returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(-200f, 960f, 100f, 960f)]
    [InlineData(540f, 2500f, 540f, 1820f)]
    [InlineData(-1000f, 3000f, 100f, 1542.857f)]
    [InlineData(-100f, 5000f, 403.7634f, 1820f)]
    [InlineData(2000f, -500f, 980f, 520f)]
    [InlineData(700f, -3000f, 574.7475f, 100f)]
    [InlineData(100f, 500f, 100f, 500f)] // on the edge: its own position
    [InlineData(540f, 960f, 540f, 960f)]
    public void The_badge_sits_where_the_line_to_the_centre_crosses_the_border(float px, float py, float bx, float by)
    {
        var calc = new BadgeCalculator(100f, 1080f, 1920f);

        Assert.Equal((100f, 100f, 880f, 1720f), (calc.XMin, calc.YMin, calc.Width, calc.Height));
        Assert.Equal(new Vector2(540f, 960f), calc.Centre);
        var q = calc.FindBadgePosition(new Vector2(px, py));
        Assert.Equal(bx, q.X, 2);
        Assert.Equal(by, q.Y, 2);
    }

    [Fact]
    public void A_badge_takes_its_scale_and_border_from_the_screen_height()
    {
        Screen.SetSize(1080, 1920);
        try
        {
            using var runtime = new Runtime();
            var badge = SceneObject.Instantiate(BadgeLayer.Template());

            Assert.Equal(new Vector3(0.8f), badge.root!.Transform.LocalScale);
            Assert.Equal(100f, badge.ScaledBorderSize);
            Assert.Equal(new Vector2(540f, 960f), badge.Calculator.Centre);
        }
        finally
        {
            // The screen size is static and this class has no Dispose, so the test must put it
            // back itself.
            Screen.Reset();
        }
    }

    /// <summary>
    /// Feedback is attached before the level starts, and three frames then let the badges be
    /// created and placed. The caller owns the returned harness and must dispose it.
    /// </summary>
    private static (GameHarness h, BadgeController badges) Play(params Item[] items)
    {
        var h = Harness(Level("badges", items));
        var badges = GameplayFeedback.Attach(h.Player!, h.GameManager).Badges;
        h.StartLevel(1);
        h.Step(3);
        return (h, badges);
    }

    /// <summary>
    /// Single throws when the id has no badge or more than one, so each lookup also checks that the
    /// badge is unique.
    /// </summary>
    private static BadgeEntity BadgeOf(BadgeController c, string id) => c.badges.Single(b => b.Collectable!.id == id);

    [Fact]
    public void Off_screen_targets_get_a_badge_at_the_screen_edge_and_visible_ones_none()
    {
        var (h, badges) = Play(
            new Item("near", new Vector3(0f, 0f, 3f), 1, Target: true),
            new Item("east", new Vector3(60f, 0f, 3f), 1, Target: true),
            new Item("food", new Vector3(-2f, 0f, 2f), 1));
        using (h)
        {
            // The food item isn't a target and gets no badge. The visible target does have one,
            // but it's kept at zero opacity.
            Assert.Equal(2, badges.badges.Count);
            var near = BadgeOf(badges, "near");
            var east = BadgeOf(badges, "east");
            var border = east.ScaledBorderSize;

            Assert.Equal(0f, near.Opacity);
            Assert.InRange(near.TargetPoint.X, 0f, Screen.Width);
            Assert.Equal(1f, east.Opacity);
            // TargetPoint keeps the unclamped screen position beyond the right edge, while
            // BadgeScreenPosition is pulled back to one border width inside it.
            Assert.True(east.TargetPoint.X > Screen.Width);
            Assert.Equal(Screen.Width - border, east.BadgeScreenPosition.X, 3);
            Assert.InRange(east.BadgeScreenPosition.Y, border, Screen.Height - border);
            Assert.Equal(east.BadgeScreenPosition, east.root!.AnchoredPosition);
            Assert.True(h.GameManager.badgesCanvas!.ActiveSelf);
        }
    }

    [Fact]
    public void A_target_too_big_to_eat_shows_its_badge_once_the_level_reaches_it()
    {
        var (h, badges) = Play(new Item("far", new Vector3(-60f, 0f, 3f), 2, Target: true));
        using (h)
        {
            var far = BadgeOf(badges, "far");
            Assert.Equal(0f, far.Opacity);

            // The item needs level 2, so its badge stays hidden at level 1 even though the target
            // is off screen. Going back down a level must hide it again.
            GameEvent.DebugPlayerLevelUp?.Invoke();
            h.Step();
            Assert.Equal(1f, far.Opacity);

            GameEvent.DebugPlayerLevelDown?.Invoke();
            h.Step();
            Assert.Equal(0f, far.Opacity);
        }
    }

    [Fact]
    public void A_target_being_eaten_hides_its_badge_at_once_and_a_destroyed_one_drops_it()
    {
        var (h, badges) = Play(
            new Item("a", new Vector3(60f, 0f, 3f), 1, Target: true),
            new Item("b", new Vector3(-60f, 0f, 3f), 1, Target: true));
        using (h)
        {
            var a = BadgeOf(badges, "a");
            // The target is still far off screen here, so the badge can disappear only because
            // collection has started.
            a.Collectable!.Collect(1, h.Player!.Body.Transform);
            h.Step();
            Assert.Equal(CollectableState.CollectionStarted, a.Collectable.State);
            Assert.Equal(0f, a.Opacity);

            var b = BadgeOf(badges, "b");
            SceneObject.Destroy(b.Collectable!.SceneObject);
            h.Step(2);
            Assert.DoesNotContain(b, badges.badges);
            Assert.False(b.IsAlive);
        }
    }

    [Fact]
    public void Requests_for_a_known_target_are_ignored_and_a_new_set_replaces_the_old()
    {
        var (h, badges) = Play(new Item("a", new Vector3(60f, 0f, 3f), 1, Target: true));
        using (h)
        {
            var first = badges.badges[0];
            // A second request for the same target and a request with a null target must both
            // leave the list at one badge.
            GameEvent.CreateBadge?.Invoke(first.Target!, first.Collectable, null);
            GameEvent.CreateBadge?.Invoke(null!, null, null);
            Assert.Single(badges.badges);

            var config = h.LevelManager.GetComponentInChildren<Game.Gameplay.Level.LevelDescriptor>()!.levelConfigs[0];
            // Rebuilding from the level config makes a new badge for the same target and destroys
            // the old one; the null config that follows leaves the new set alone.
            GameEvent.CreateBadges?.Invoke(config);
            GameEvent.CreateBadges?.Invoke(null);
            Assert.Single(badges.badges);
            Assert.NotSame(first, badges.badges[0]);
            Assert.False(first.IsAlive);

            // Badges are removed by target, so the replacement goes away although the target was
            // read from the old badge.
            GameEvent.DestroyBadge?.Invoke(first.Target!);
            Assert.Empty(badges.badges);
        }
    }
}
