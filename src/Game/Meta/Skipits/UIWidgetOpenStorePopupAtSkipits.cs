/*
 * Turns clicks on a button into a request to open the store popup focused on one product group,
 * with an optional vibration. The click handler is attached only while the widget is enabled.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Store;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Skipits;

/// <summary>A button that opens the store at the skip-ticket products.</summary>
public sealed class UIWidgetOpenStorePopupAtSkipits : Behaviour
{
    public const string StoreGroupSkipits = "Skipits";

    internal Button? _targetButton;
    internal bool _isPlayVibration;
    internal string _vibrationPlaceId = "";

    protected override void OnEnable()
    {
        if (_targetButton is not null) _targetButton.OnClick += OnClick;
    }

    protected override void OnDisable()
    {
        if (_targetButton is not null) _targetButton.OnClick -= OnClick;
    }

    private void OnClick()
    {
        // The popup call is skipped when there is no UI instance, yet the vibration below can
        // still play.
        UI.Instance?.OpenPopup(UIPanelIds.StorePopup, new UIWidgetFocusAtStoreGroup.UIContext { StoreGroupIdToFocus = StoreGroupSkipits });
        if (_isPlayVibration && ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(_vibrationPlaceId);
    }
}
