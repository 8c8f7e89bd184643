using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Features;

/// <summary>
/// A timed feature's button on the main screen: shown while the feature is enabled and active (or
/// also while it waits for its next phase, when asked), hidden otherwise, and following every phase change.
/// </summary>
public class UIWidgetMainScreenFeatureButton : Behaviour, IUIWidgetMainScreenFeatureButton
{
    internal SceneObject? _content;
    internal Button? _button;
    internal bool _isShowWhenInactive;

    private ActivationController? _cachedActivationController;
    private bool _isFeatureButtonEnabled;

    /// <summary>Gives the feature's controller when the button is switched on; none keeps the button hidden.</summary>
    public Func<ActivationController?>? ActivationControllerProvider { get; set; }

    public event Action? EventClicked;

    public bool IsShown => _content is { ActiveSelf: true };

    public void OnFeatureButtonEnabled()
    {
        if (_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = true;
        _cachedActivationController = ActivationControllerProvider?.Invoke();
        if (_cachedActivationController is not null) _cachedActivationController.EventActivationStateUpdated += OnActivationStateUpdated;
        if (_button is not null) _button.OnClick += OnClicked;
        UpdateView();
    }

    public void OnFeatureButtonDisabled()
    {
        if (!_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = false;
        if (_cachedActivationController is not null) _cachedActivationController.EventActivationStateUpdated -= OnActivationStateUpdated;
        _cachedActivationController = null;
        if (_button is not null) _button.OnClick -= OnClicked;
    }

    protected override void OnDestroy() => OnFeatureButtonDisabled();

    public void UpdateView()
    {
        var controller = _cachedActivationController;
        var isShown = controller is not null && controller.IsFeatureEnabled()
            && (controller.CurrentActivationState == ActivationState.Active
                || (_isShowWhenInactive && controller.CurrentActivationState == ActivationState.Inactive));
        _content?.SetActive(isShown);
    }

    private void OnActivationStateUpdated(ActivationState _) => UpdateView();

    private void OnClicked() => EventClicked?.Invoke();
}
