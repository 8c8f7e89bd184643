/*
 * Tests coin and booster flights by stepping a small scene frame by frame. Rig builds an emitter
 * that sends out pictures, a counter that receives them and a wrapper that joins the two. In the
 * coin tests Pay starts the effect and books the coins, Run advances the frames and collects the
 * counter's text, and the assertions compare landings, pictures and text. The booster test drives
 * its effect directly, without a Rig.
 */
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Fly;

namespace Game.Tests.Meta.Fly;

public class CurrencyFlightTests
{
    /// <summary>A coin flight from the origin to a counter up and to the right, through a coins wrapper.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly MetaAppScope Scope = new();
        public readonly FlyInstancer Instancer;
        public readonly FlyTarget Target;
        public readonly UIWidgetCoins Widget;
        public readonly UIFlyInstancerWrapperCoins Wrapper;
        public int Landings;

        public Rig(int coins)
        {
            Scope.Meta.Setup();
            Coins.SetCoins(coins);
            var root = new SceneObject("Screen");
            var counter = new SceneObject("Counter", root.Transform);
            // Kept inactive until the label and the landing handler are in place, so that
            // activation finds them set.
            counter.SetActive(false);
            counter.Transform.Position = new Vector3(400f, 700f, 0f);
            Target = counter.AddComponent<FlyTarget>();
            Widget = counter.AddComponent<UIWidgetCoins>();
            Widget._textCoins = counter.AddComponent<Label>();
            Target.addScoreEvent += () => Landings++;
            counter.SetActive(true);

            var emitter = new SceneObject("Emitter", root.Transform);
            emitter.SetActive(false);
            var picture = new SceneObject("Coin", emitter.Transform);
            new SceneObject("Body", picture.Transform);
            Instancer = emitter.AddComponent<FlyInstancer>();
            Instancer.isPlayWhenEnabled = true;
            Instancer.target = Target;
            Instancer.pref = picture.AddComponent<FlyItem>();
            picture.SetActive(false);
            Instancer.pref.flyInstancer = Instancer;

            Wrapper = root.AddComponent<UIFlyInstancerWrapperCoins>();
            Wrapper._flyInstancer = Instancer;
            Wrapper._widgetCoins = Widget;
            Wrapper.Enable();
        }

        public CoinsService Coins => ServiceLocator.Resolve<CoinsService>();

        /// <summary>
        /// Landed pictures are inactive, so without includeInactive the checks that none is active
        /// would pass on an empty list. The template in pref is counted too.
        /// </summary>
        public IEnumerable<FlyItem> Pictures => Instancer.SceneObject.GetComponentsInChildren<FlyItem>(includeInactive: true);

        /// <summary>
        /// The effect starts before the coins are booked, which lets the counter still read 100
        /// right after 50 are added.
        /// </summary>
        public void Pay(int coins)
        {
            Wrapper.EffectBeforeAddCurrency();
            Coins.AddCoins(coins, out _);
        }

        /// <summary>
        /// Returns the counter's text after each frame. The frame count is cut to a whole number: 3
        /// s gives 180 entries, under 1/60 s gives none.
        /// </summary>
        public List<string> Run(float seconds)
        {
            var shown = new List<string>();
            for (var i = 0; i < (int)(seconds * 60f); i++)
            {
                Scope.Step();
                shown.Add(Widget._textCoins!.Text);
            }
            return shown;
        }

        public void Dispose() => Scope.Dispose();
    }

    [Fact]
    public void Ten_coins_land_one_by_one_and_the_counter_counts_up_once_to_the_new_balance()
    {
        using var rig = new Rig(100);
        rig.Pay(50);
        Assert.Equal("100", rig.Widget._textCoins!.Text);

        // Paused, nothing lands and no new picture leaves.
        rig.Instancer.isPause = true;
        rig.Run(1f);
        Assert.Equal(0, rig.Landings);
        Assert.True(rig.Pictures.Count() <= 2);
        rig.Instancer.isPause = false;

        var shown = rig.Run(3f);
        Assert.Equal(10, rig.Landings);
        Assert.Equal("150", shown[^1]);
        var values = shown.Select(int.Parse).ToList();
        // Sorting changes nothing only if the counter never steps back; repeats are allowed. A
        // single jump from 100 to 150 would pass this but fail the next check with two distinct
        // values.
        Assert.Equal(values.Order(), values);
        Assert.True(values.Distinct().Count() > 10, "the counter jumped instead of counting up");
        Assert.All(rig.Pictures, p => Assert.False(p.SceneObject.ActiveSelf));

        // The next flight clears the copies of this one.
        rig.Pay(10);
        rig.Run(0.1f);
        Assert.True(rig.Pictures.Count() <= 10);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void A_flight_whose_counter_goes_away_lands_nowhere_and_leaves_no_picture_flying(string how)
    {
        using var rig = new Rig(100);
        rig.Pay(50);
        rig.Run(0.2f);
        // Destroying takes the counter's widget along with the target, so only the disabled case
        // can read its text below.
        if (how == "disabled") rig.Target.Enabled = false;
        else SceneObject.Destroy(rig.Target.SceneObject);
        rig.Run(3f);

        Assert.Equal(0, rig.Landings);
        Assert.All(rig.Pictures, p => Assert.False(p.SceneObject.ActiveSelf));
        if (how == "disabled")
        {
            Assert.Equal("100", rig.Widget._textCoins!.Text);
            // The reward was booked although nothing landed; enabling the wrapper brings the stale
            // 100 up to 150.
            rig.Wrapper.Enable();
            Assert.Equal("150", rig.Widget._textCoins.Text);
        }
    }

    [Fact]
    public void A_counter_shown_again_before_the_coins_land_does_not_count_the_reward_a_second_time()
    {
        using var rig = new Rig(100);
        rig.Pay(50);
        // Pay has already booked the coins, so the counter reads 150 at once and the ten landings
        // must leave it there.
        rig.Widget.Enabled = true;
        Assert.Equal("150", rig.Widget._textCoins!.Text);
        var shown = rig.Run(3f);
        Assert.Equal(10, rig.Landings);
        Assert.All(shown, s => Assert.Equal("150", s));

        // Shown again while it counts up, it shows the balance and the count-up writes nothing older over it.
        rig.Pay(50);
        rig.Run(0.9f);
        Assert.NotEqual("200", rig.Widget._textCoins.Text);
        rig.Widget.Enabled = true;
        Assert.All(rig.Run(2f), s => Assert.Equal("200", s));
    }

    [Fact]
    public void A_booster_flight_grows_then_shrinks_onto_its_target_and_hides_after_0_9_s()
    {
        using var scope = new MetaAppScope();
        var root = new SceneObject("Root");
        var icon = new SceneObject("Icon", root.Transform);
        var effect = root.AddComponent<UIFlyBoosterEffect>();
        effect._iconBooster = icon.AddComponent<Image>();
        effect._flyTarget = new SceneObject("Target", root.Transform).Transform;
        effect._flyTarget.Position = new Vector3(300f, 0f, 0f);
        effect.Setup(Vector3.Zero, null, "x2");
        effect.Play();
        // The steps reach frames 15, 51 and 54. At 60 frames a second the last is 0.9 s: still
        // visible near the target at 51, hidden three frames later.
        scope.Step(15);
        Assert.True(icon.Transform.LocalScale.X > 1.1f);
        scope.Step(36);
        Assert.True(icon.ActiveSelf);
        Assert.InRange(icon.Transform.Position.X, 200f, 300f);
        scope.Step(3);
        Assert.False(icon.ActiveSelf);
    }
}
