using Engine.Input;
using Game.Tests.Meta;
using Modules.UI;
using Support;
using VazezeZezureduv.App;

namespace Game.Tests.UI;

/// <summary>Escape on the meta game's popups: it does what the top popup's close button does, and nothing where it has none.</summary>
public sealed class PopupKeysTests
{
    [Fact]
    public void Escape_closes_the_top_popup_only_and_a_popup_without_a_close_button_keeps_it()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        using var input = new UITestScene(scope.Runtime);
        var ui = MetaUIBuilder.Create();
        scope.Step(2);
        void Escape() { input.Input.TapKey(Key.Escape); scope.Step(30); }

        // The store's layer lies over the profile's, whichever opened first.
        ui.OpenPopup(UIPanelIds.StorePopup);
        ui.OpenPopup(UIPanelIds.EditProfilePopup);
        scope.Step(2);
        Escape();
        Assert.False(ui.IsPopupOpen(UIPanelIds.StorePopup));
        Assert.True(ui.IsPopupOpen(UIPanelIds.EditProfilePopup));
        Escape();
        Assert.False(ui.IsPopupOpen(UIPanelIds.EditProfilePopup)); // its close button springs back first, then closes it

        // The loading popup has no way out: Escape neither closes it nor reaches the store beneath.
        ui.OpenPopup(UIPanelIds.StorePopup);
        ui.OpenPopup(UIPanelIds.LoadingPopup);
        scope.Step(2);
        Escape();
        Assert.True(ui.IsPopupOpen(UIPanelIds.LoadingPopup));
        Assert.True(ui.IsPopupOpen(UIPanelIds.StorePopup));
    }
}
