using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.Skipits;

/// <summary>Shows one set of objects while skip tickets are on at the player's level and another while they are off.</summary>
public sealed class UIWidgetChangeStateBySkipitsIsEnabled : Behaviour
{
    internal bool _isUpdateWhenEnabled = true;
    internal List<SceneObject> _goListEnabledState = [];
    internal List<SceneObject> _goListDisabledState = [];
    internal bool _isCheckAsCompletedLevelNumber;

    /// <summary>Whether enabling shows the current state at once, or waits for its owner to ask.</summary>
    public void SetUp(bool isUpdateWhenEnabled) => _isUpdateWhenEnabled = isUpdateWhenEnabled;

    protected override void OnEnable()
    {
        if (_isUpdateWhenEnabled) UpdateView();
    }

    public void ForceUpdateView() => UpdateView();

    public void AddToListEnabledState(SceneObject goEntry) => _goListEnabledState.Add(goEntry);

    private void UpdateView()
    {
        var enabled = ServiceLocator.IsRegistered<SkipitsService>() && ServiceLocator.Resolve<SkipitsService>().IsEnabled(_isCheckAsCompletedLevelNumber);
        foreach (var obj in _goListEnabledState) obj?.SetActive(enabled);
        foreach (var obj in _goListDisabledState) obj?.SetActive(!enabled);
    }
}
