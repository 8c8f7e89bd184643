using Engine.Core;

namespace VazezeZezureduv.Features;

/// <summary>
/// Switches the feature buttons of the main screen on and off together. The buttons are the direct
/// children of the parent grids, in grid and sibling order; deeper objects are not buttons of the screen.
/// </summary>
public class UIWidgetMainScreenFeatureButtons : Behaviour
{
    internal Transform[] _trParentGrids = [];

    /// <summary>The columns whose buttons the switch shows and hides.</summary>
    public void SetUp(Transform[] parentGrids) => _trParentGrids = parentGrids;
    private readonly List<IUIWidgetMainScreenFeatureButton> _featureButtons = [];

    public IReadOnlyList<IUIWidgetMainScreenFeatureButton> FeatureButtons => _featureButtons;

    protected override void OnCreate()
    {
        _featureButtons.Clear();
        foreach (var grid in _trParentGrids)
        {
            if (grid is null) continue;
            foreach (var child in grid.Children)
                if (child.SceneObject.GetComponent<IUIWidgetMainScreenFeatureButton>() is { } button) _featureButtons.Add(button);
        }
    }

    protected override void OnEnable()
    {
        foreach (var button in _featureButtons) button.OnFeatureButtonEnabled();
    }

    protected override void OnDisable()
    {
        foreach (var button in _featureButtons) button.OnFeatureButtonDisabled();
    }
}
