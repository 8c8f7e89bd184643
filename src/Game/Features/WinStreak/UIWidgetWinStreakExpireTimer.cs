using Common.ServiceLocator;
using Common.Timer;
using Engine.UI;

namespace VazezeZezureduv.WinStreak;

/// <summary>The countdown of the running event, or of the pause before the next one.</summary>
public sealed class UIWidgetWinStreakExpireTimer : UIWidgetExpireTimer
{
    protected override IExpireTimeProvider? GetExpireTimeProvider() =>
        ServiceLocator.IsRegistered<WinStreakService>() ? ServiceLocator.Resolve<WinStreakService>() : null;

    /// <summary>The label the countdown writes to.</summary>
    public sealed class LabelText(Label label) : IExpireTimerText
    {
        public string Text { get => label.Text; set => label.Text = value; }
    }
}
