using Common.ServiceLocator;
using Common.Timer;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.WinStreak;

/// <summary>The countdown of the running event, or of the pause before the next one.</summary>
public sealed class UIWidgetWinStreakExpireTimer : UIWidgetExpireTimer
{
    internal SceneObject? _goContent;
    internal Label? _label;

    public void SetUp(SceneObject content, Label label)
    {
        _goContent = content;
        _label = label;
    }

    protected override IExpireTimeProvider? GetExpireTimeProvider() =>
        ServiceLocator.IsRegistered<WinStreakService>() ? ServiceLocator.Resolve<WinStreakService>() : null;

    // Bound when enabled, so a copy of the template writes to its own label.
    protected override void OnEnable()
    {
        Setup(_goContent, _label is null ? null : new LabelText(_label), isTimerFormatWithText: true);
        base.OnEnable();
    }

    private sealed class LabelText(Label label) : IExpireTimerText
    {
        public string Text { get => label.Text; set => label.Text = value; }
    }
}
