/*
 * Guides the player to the meta-locations button with an arrow. The widget registers itself with
 * the service locator on creation, so other code can find it and call AsyncPerform. That method
 * aims the arrow, fades the content in, and finishes only when the meta-locations screen is
 * current. IsPerforming tells callers whether it is still under way.
 */
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The arrow on the main screen that points at the meta-locations button until the player opens that screen.</summary>
public sealed class UIWidgetTutorialEnterMeta : Behaviour, IService
{
    internal CanvasGroup? _canvasContent;
    internal UIWidgetTutorialArrow? _tutorialArrow;
    internal RectTransform? _target;

    public void SetUp(CanvasGroup canvasContent, UIWidgetTutorialArrow tutorialArrow, RectTransform target)
    {
        _canvasContent = canvasContent;
        _tutorialArrow = tutorialArrow;
        _target = target;
    }

    public bool IsPerforming { get; private set; }

    protected override void OnCreate()
    {
        // The content starts hidden and transparent, and appears only through AsyncPerform.
        if (_canvasContent is not null)
        {
            _canvasContent.Alpha = 0f;
            _canvasContent.SceneObject.SetActive(false);
        }
        ServiceLocator.Register(this);
    }

    protected override void OnDestroy()
    {
        // Removes the registration only if it still belongs to this instance, so destroying an old
        // widget does not unregister a newer one.
        if (ServiceLocator.IsRegistered<UIWidgetTutorialEnterMeta>() && ReferenceEquals(ServiceLocator.Resolve<UIWidgetTutorialEnterMeta>(), this))
            ServiceLocator.UnRegister<UIWidgetTutorialEnterMeta>();
    }

    public async Task AsyncPerform()
    {
        if (_target is not null) _tutorialArrow?.Point(_target);
        // Returns before the flag is raised, so without content the task ends at once and
        // IsPerforming stays false.
        if (_canvasContent is not { } content) return;
        IsPerforming = true;
        try
        {
            // Ends an earlier fade on the same content, which would compete with the alpha set
            // here.
            Tweens.Kill(content);
            content.Alpha = 0f;
            content.SceneObject.SetActive(true);
            await GameTask.Delay(0.1);
            // The fade is not awaited, so the wait for the screen begins while the arrow is still
            // appearing.
            _ = content.TweenAlpha(1f, 0.25f).SetEase(Ease.OutSine);
            await GameTask.WaitUntil(IsMetaScreenCurrent);
            // The wait has no time limit, and the content may have been destroyed by the time it
            // ends.
            if (content.IsAlive) content.SceneObject.SetActive(false);
        }
        finally
        {
            // Lowered in finally, so a failed wait does not leave the widget marked as performing.
            IsPerforming = false;
        }
    }

    /// <summary>
    /// An empty screen stack counts as not being there, and the current id is read only after that
    /// check.
    /// </summary>
    private static bool IsMetaScreenCurrent() =>
        Modules.UI.UI.Instance is { IsAlive: true, Stack.Count: > 0 } ui && string.Equals(ui.CurrentScreenId, MetaLocationsService.ScreenId, StringComparison.Ordinal);
}
