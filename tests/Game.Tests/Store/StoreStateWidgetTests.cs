/*
 * Checks widgets that react to the store's state against a meta game built by Scope, which picks
 * the feature switch and the opening level for each test. The widgets and the tests both work on
 * services found through ServiceLocator, so a scope has to be set up before a widget is built and
 * must outlive it. Two of the widgets are wired by hand on an inactive object and then activated.
 * State changes arrive through frames run with Step, or at once through level changes and
 * dispatched messages.
 */
using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Game.Tests.Meta;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

/// <summary>The small widgets that follow the store's state: the blocker, the coin-price colour and closing on a purchase.</summary>
public sealed class StoreStateWidgetTests
{
    private static readonly Vector4 Red = new(1f, 0.212f, 0.263f, 1f);

    private static MetaAppScope Scope(bool isFeatureEnabled, int enableFromLevel)
    {
        var config = new EconomicsConfig();
        // 60 coins fall short of the 100 asked in the price test, and the 50 added there bring the
        // wallet to 110, which is enough.
        config.CoinsConfig.InitialCoinsCount = 60;
        config.StoreConfig.IsFeatureEnabled = isFeatureEnabled;
        config.StoreConfig.EnableFromLevelNumber = enableFromLevel;
        var scope = new MetaAppScope(null, config);
        scope.Meta.Setup();
        return scope;
    }

    [Fact]
    public void The_blocker_says_coming_soon_or_the_opening_level_until_the_store_opens()
    {
        // The block disposes this scope before the next one opens, so the two sets of services
        // never overlap.
        using (var off = Scope(isFeatureEnabled: false, enableFromLevel: 0))
        {
            var blocker = Blocker(out var cover, out var text);
            off.Step(2);
            Assert.True(cover.ActiveSelf);
            Assert.Equal("Coming soon", text.Text);
            Assert.Equal("locked", blocker._iconImage!.Sprite);
        }

        using var scope = Scope(isFeatureEnabled: true, enableFromLevel: 5);
        var widget = Blocker(out var cover5, out var text5);
        scope.Step(2);
        Assert.True(cover5.ActiveSelf);
        Assert.Equal("From level 5", text5.Text);

        // No frame is run after the level changes, so the blocker has to hide and the icon has to
        // swap during the call itself.
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(5);
        Assert.False(cover5.ActiveSelf);
        Assert.Equal("normal", widget._iconImage!.Sprite);
    }

    private static UIWidgetStoreBlocker Blocker(out SceneObject cover, out Label text)
    {
        var obj = new SceneObject("StoreButton");
        // The object stays inactive until all fields are assigned; otherwise the widget could
        // start with null references.
        obj.SetActive(false);
        var widget = obj.AddComponent<UIWidgetStoreBlocker>();
        cover = new SceneObject("Blocker", obj.Transform);
        text = new SceneObject("Text", obj.Transform).AddComponent<Label>();
        widget._goBlocker = cover;
        widget._textBlocker = text;
        widget._iconImage = obj.AddComponent<Image>();
        widget._normalSprite = "normal";
        widget._lockedSprite = "locked";
        obj.SetActive(true);
        return widget;
    }

    /// <summary>
    /// The wallet is short of the price in all three rows. The store is closed by its switch in the
    /// second and by its level in the third, where the player is still below 5; only those two turn
    /// red.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 0, true)]
    [InlineData(true, 5, true)]
    public void A_coin_price_the_wallet_cannot_pay_is_red_only_while_the_store_is_closed(bool storeOn, int fromLevel, bool red)
    {
        using var scope = Scope(storeOn, fromLevel);
        var obj = new SceneObject("Price");
        var label = new SceneObject("Text", obj.Transform).AddComponent<Label>();
        obj.SetActive(false);
        var widget = obj.AddComponent<UIWidgetColorCoinsTextByStoreState>();
        widget._textList = [label];
        obj.SetActive(true);
        widget.SetTargetCoinsCount(100);
        scope.Step(2);
        Assert.Equal(red ? Red : Vector4.One, label.Color);

        // Enough coins: never red.
        ServiceLocator.Resolve<CoinsService>().AddCoins(50, out _);
        scope.Step(2);
        Assert.Equal(Vector4.One, label.Color);
    }

    [Fact]
    public void A_purchase_of_the_watched_place_runs_the_action_then_closes_the_popup_and_others_are_ignored()
    {
        using var scope = Scope(true, 0);
        var ui = MetaUIBuilder.Create();
        var popup = ui.Transform.Find(UIPanelIds.StorePopup)!.SceneObject;
        var content = popup.GetComponent<UIPopup>()!._content!;
        var widget = new SceneObject("CloseOnPurchase", content.Transform).AddComponent<UIWidgetClosePopupOnPurchased>();
        var log = new List<string>();
        ui.OnPopupClosed += id => log.Add("closed " + id);
        // The action and the closing write to the same list, so the last assertion checks their
        // order as well as that both happened once.
        widget.Setup("offer", () => log.Add("action"));
        ui.OpenPopup(UIPanelIds.StorePopup);
        scope.Step(2);

        // Messages are handled during the dispatch, with no frame in between, so the empty log
        // proves that another place was ignored and not merely delayed.
        new object().DispatchMessage(new MessagePurchaseCompletedSuccessfully { PurchasePlace = "store" });
        Assert.Empty(log);
        new object().DispatchMessage(new MessagePurchaseCompletedSuccessfully { PurchasePlace = "offer" });
        Assert.Equal(["action", "closed " + UIPanelIds.StorePopup], log);
    }
}
