using System.Globalization;
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Store;

namespace App.Development;

/// <summary>
/// Input scripts on the game's own start that go from the main screen to the store and the profile,
/// tapping as a player would.
/// </summary>
/// <remarks>
/// "store": the shop tab of the main screen's tab bar, then a finger scrolls the store list down.
/// "edit-profile": the profile button of the main screen, then the frames tab of the edit-profile popup.
/// </remarks>
internal static class StoreScenarios
{
    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    // The main screen as the game opens on it; a first start, which goes straight into level 1, is taken there.
    internal static IEnumerable<bool> OnMainScreen()
    {
        foreach (var _ in ScenarioDriver.WaitUntil(() => ServiceLocator.IsRegistered<EconomicsApp>() && Ui is { Stack.Count: > 0 } ui
            && (ui.CurrentScreenId == UIPanelIds.MainScreen || GameManager.GameInProgress)))
            yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        if (Ui!.CurrentScreenId != UIPanelIds.MainScreen) Ui.OpenScreen(UIPanelIds.MainScreen);
        foreach (var _ in ScenarioDriver.Wait(0.8f)) yield return false;
    }

    internal static IEnumerable<bool> Tap(ScenarioDriver d, string path)
    {
        if (Ui?.Transform.Find(path) is not { } target || ShellButtons.Centre(target.SceneObject) is not { } at)
        {
            Log.Error($"Script: nothing to tap at {path}.");
            yield break;
        }
        foreach (var _ in d.TapAt(at)) yield return false;
    }

    public static IEnumerable<bool> Store(ScenarioDriver d)
    {
        foreach (var _ in OnMainScreen()) yield return false;
        foreach (var _ in Tap(d, "BottomPanel/Content/TabShop")) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.CurrentScreenId == UIPanelIds.StoreScreen)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.8f)) yield return false;
        var viewport = Ui!.Transform.Find(UIPanelIds.StoreScreen + "/Content/Viewport")!;
        var from = ShellButtons.Centre(viewport.SceneObject)!.Value - new Vector2(0, 150);
        for (var swipe = 0; swipe < 2; swipe++)
        {
            d.Input.TouchDown(from);
            for (var i = 1; i <= 20; i++)
            {
                yield return false;
                d.Input.DragTo(from + new Vector2(0, 15 * i));
            }
            // Held still before the release: the list stops where the finger left it, however fast the frames come.
            for (var i = 0; i < 10; i++) yield return false;
            d.Input.TouchUp();
            foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
        }
        var scroll = viewport.SceneObject.GetComponent<ScrollView>()!;
        var tiles = viewport.SceneObject.GetComponentsInChildren<UIStoreProduct>().Where(t => t.SceneObject.ActiveInHierarchy);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Script store: the list is at {0:0.00} from its top with the prices {1}.",
            1f - scroll.VerticalNormalizedPosition, string.Join(", ", tiles.Select(t => t._textPrice?.Text))));
    }

    public static IEnumerable<bool> EditProfile(ScenarioDriver d)
    {
        foreach (var _ in OnMainScreen()) yield return false;
        foreach (var _ in Tap(d, UIPanelIds.MainScreen + "/Content/ProfileButton")) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.IsPopupOpen(UIPanelIds.EditProfilePopup) == true)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.6f)) yield return false;
        var profile = ServiceLocator.Resolve<PlayerProfileService>();
        Log.Info($"Script edit-profile: the popup opens with avatar {profile.AvatarIndex} and frame {profile.FrameIndex}.");
        var popup = Ui!.Transform.Find(UIPanelIds.EditProfilePopup)!.SceneObject.GetComponentsInChildren<UIEditProfilePopup>().Single();
        foreach (var _ in TapPicture(d, popup._scrollerAvatars!, ChosenAvatar)) yield return false;
        foreach (var _ in Tap(d, UIPanelIds.EditProfilePopup + "/Content/Card/Tabs/FramesTab")) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        foreach (var _ in TapPicture(d, popup._scrollerFrames!, ChosenFrame)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        Log.Info($"Script edit-profile: {profile.PlayerName} chose avatar {profile.AvatarIndex} and frame {profile.FrameIndex}.");
    }

    public const int ChosenAvatar = 4;
    public const int ChosenFrame = 2;

    private static IEnumerable<bool> TapPicture(ScenarioDriver d, UIWidgetScrollerAvatars list, int index)
    {
        var entry = list.SceneObject.GetComponentsInChildren<UIWidgetAvatarsLineEntry>().FirstOrDefault(e => e.AvatarIndex == index);
        if (entry is null || ShellButtons.Centre(entry.SceneObject) is not { } at)
        {
            Log.Error($"Script edit-profile: picture {index} is not on screen.");
            yield break;
        }
        foreach (var _ in d.TapAt(at)) yield return false;
    }
}
