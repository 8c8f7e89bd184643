namespace VazezeZezureduv.Features;

/// <summary>A feature's button on the main screen; switched on and off with the main screen's feature buttons.</summary>
public interface IUIWidgetMainScreenFeatureButton
{
    void OnFeatureButtonEnabled();

    void OnFeatureButtonDisabled();
}
