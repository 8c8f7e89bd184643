using Common.ServiceLocator;
using Common.Timer;
using Engine.UI;

namespace VazezeZezureduv.BattlePass;

/// <summary>The countdown of the running season, or of the pause before the next one.</summary>
public sealed class UIWidgetBattlePassExpireTimer : UIWidgetExpireTimer
{
    protected override IExpireTimeProvider? GetExpireTimeProvider() =>
        ServiceLocator.IsRegistered<BattlePassService>() ? ServiceLocator.Resolve<BattlePassService>() : null;

    // Serializable, so that a copy of the view writes to its own label.
    [Serializable]
    public sealed class LabelText(Label label) : IExpireTimerText
    {
        private readonly Label _label = label;

        public string Text { get => _label.Text; set => _label.Text = value; }
    }
}
