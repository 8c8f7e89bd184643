using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.Vibrations;

/// <summary>Plays the vibration of a place; bind <see cref="PlayVibro"/> to a button event.</summary>
public class UIButtonVibrationComponent : Behaviour
{
    internal string _vibroId = "ClickedTab";

    public void PlayVibro() => Common.UIWidgetVibration.Play(this, _vibroId);
}
