/*
 * Build lays out the objects under the overlay and wires them by setting fields directly. In a
 * currency's holder, the wrapper gets a counter widget to freeze and an emitter whose pictures
 * land on a FlyTarget. The emitters come back switched off, and the wrapper's
 * EffectBeforeAddCurrency later starts a flight by switching its emitter on. The wrapper's Enable
 * has to run before that, because it subscribes to the landing event. The booster flight has no
 * wrapper and is started through its own Play.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Skipits;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Fly;

/// <summary>Builds the flights of a reward shown over the screen: one counter and one emitter for each currency, and the booster flight.</summary>
public static class UIFlightsBuilder
{
    public sealed record Flights(UIFlyInstancerWrapper Coins, UIFlyInstancerWrapper Lives, UIFlyInstancerWrapper Skipits, UIFlyBoosterEffect Booster);

    private static readonly Vector4 Pill = UIStyle.HeaderBar with { W = 0.9f };

    /// <param name="overlay">A full-screen object; each currency's counter and emitter sit in a holder of their own that the owner shows when it pays.</param>
    /// <param name="from">Where the pictures leave from, in the overlay's space from its middle.</param>
    public static Flights Build(SceneObject overlay, Vector2 from, string coinSprite, string livesSprite, string skipitsSprite)
    {
        var coins = Holder<UIFlyInstancerWrapperCoins>(overlay, "FlightCoins");
        var coinsCounter = Counter(coins.SceneObject, "CoinsCounter", new(1f, 1f), new(-200, -90), coinSprite, out var coinsIcon, out var coinsText);
        // The counter is off while the widget is added, so the widget has its label before it is
        // first enabled; the skipits counter follows the same order.
        coinsCounter.SetActive(false);
        var coinsWidget = coinsCounter.AddComponent<UIWidgetCoins>();
        coinsWidget._textCoins = coinsText;
        coinsCounter.SetActive(true);
        coins._widgetCoins = coinsWidget;
        // The target sits on the icon, so a landing swells the icon alone and not the whole pill.
        coins._flyInstancer = Emitter(coins.SceneObject, from, coinSprite, coinsIcon.AddComponent<FlyTarget>());

        var skipits = Holder<UIFlyInstancerWrapperSkipits>(overlay, "FlightSkipits");
        var skipitsCounter = Counter(skipits.SceneObject, "SkipitsCounter", new(0f, 1f), new(200, -90), skipitsSprite, out var skipitsIcon, out var skipitsText);
        skipitsCounter.SetActive(false);
        var skipitsWidget = skipitsCounter.AddComponent<UIWidgetSkipits>();
        skipitsWidget._textSkipits = skipitsText;
        skipitsCounter.SetActive(true);
        skipits._widgetSkipits = skipitsWidget;
        skipits._flyInstancer = Emitter(skipits.SceneObject, from, skipitsSprite, skipitsIcon.AddComponent<FlyTarget>());

        var lives = Holder<UIFlyInstancerWrapperLives>(overlay, "FlightLives");
        var livesWidget = UIWidgetLivesBuilder.Build(lives.Transform, new Vector2(0.5f, 1f), new Vector2(0, -40));
        livesWidget.SceneObject.SetActive(true);
        lives._widgetLives = livesWidget;
        // Here the target is on the widget's own object, so the whole lives counter bounces.
        lives._flyInstancer = Emitter(lives.SceneObject, from, livesSprite, livesWidget.SceneObject.AddComponent<FlyTarget>());

        // A booster flies down to where the level keeps its boosters.
        var booster = overlay.AddComponent<UIFlyBoosterEffect>();
        var icon = Rect(overlay, "FlyBooster", new(0.5f), from, new(220, 220));
        booster._iconBooster = icon.AddComponent<Image>();
        // Hidden until Play switches it on. No count label is set, and Setup skips the text in
        // that case.
        icon.SetActive(false);
        // An object without an image: Play reads only its position, 160 above the middle of the
        // overlay's bottom edge.
        booster._flyTarget = Rect(overlay, "BoosterTarget", new(0.5f, 0f), new(0, 160), new(10, 10)).Transform;
        return new Flights(coins, lives, skipits, booster);
    }

    private static T Holder<T>(SceneObject overlay, string name) where T : UIFlyInstancerWrapper, new()
    {
        var holder = new SceneObject(name, overlay.Transform);
        // Stretched over the overlay, so anchors such as the top right corner refer to the full
        // screen.
        Stretch(holder.AddComponent<RectTransform>());
        return holder.AddComponent<T>();
    }

    private static SceneObject Counter(SceneObject parent, string name, Vector2 anchor, Vector2 position, string sprite, out SceneObject icon, out Label text)
    {
        var pill = Rect(parent, name, anchor, position, new(300, 90));
        var image = pill.AddComponent<Image>();
        image.Color = Pill;
        // Half of the 90 height, which makes the ends fully round.
        image.CornerRadius = 45f;
        icon = Rect(pill, "Icon", new(0.5f), new(-110, 0), new(80, 80));
        icon.AddComponent<Image>().Sprite = sprite;
        text = Text(Rect(pill, "Count", new(0.5f), new(30, 0), new(200, 80)), "0", UIStyle.BodySize, UIStyle.LightText);
        return pill;
    }

    private static FlyInstancer Emitter(SceneObject parent, Vector2 from, string sprite, FlyTarget target)
    {
        var emitter = Rect(parent, "Emitter", new(0.5f), from, new(10, 10));
        // Switched off before the instancer is added and left so: with isPlayWhenEnabled set,
        // switching it on is what releases the pictures.
        emitter.SetActive(false);
        // Must stay the emitter's first child, because the instancer destroys the children from
        // index 1 up before a flight.
        var picture = Rect(emitter, "Picture", new(0.5f), Vector2.Zero, new(90, 90));
        // FlyItem takes the picture's first child as the body it tilts, scales and bends off the
        // straight path.
        Rect(picture, "Body", new(0.5f), Vector2.Zero, new(90, 90)).AddComponent<Image>().Sprite = sprite;
        var item = picture.AddComponent<FlyItem>();
        item.sclMin = 0.8f;
        item.sclMax = 1.1f;
        // Kept off so that no flight begins before the instancer and target are set; Release
        // switches it on.
        picture.SetActive(false);
        var instancer = emitter.AddComponent<FlyInstancer>();
        instancer.pref = item;
        instancer.target = target;
        instancer.isPlayWhenEnabled = true;
        item.flyInstancer = instancer;
        return instancer;
    }
}
