using VazezeZezureduv.Audio;
using VazezeZezureduv.Lives;

namespace VazezeZezureduv.Fly;

/// <summary>Lives: no count-up, the lives counter simply comes back at the first landing.</summary>
public sealed class UIFlyInstancerWrapperLives : UIFlyInstancerWrapper
{
    internal UIWidgetLives? _widgetLives;

    /// <summary>The counter the hearts land on, and the emitter they fly from.</summary>
    public void SetUp(UIWidgetLives widgetLives, FlyInstancer flyInstancer)
    {
        _widgetLives = widgetLives;
        _flyInstancer = flyInstancer;
    }

    protected override void DoEnable() => SetWidgetEnabled(_widgetLives, true);

    protected override void DoEffectBeforeAddCurrency() => SetWidgetEnabled(_widgetLives, false);

    protected override void DoBounce()
    {
        if (_widgetLives is { Enabled: false }) _widgetLives.Enabled = true;
        PlaySound(AudioId.Lifes);
    }
}
