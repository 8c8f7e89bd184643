using Common.Timer;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Store;

/// <summary>The countdown of the active daily offer.</summary>
public sealed class UIWidgetOfferExpireTimer : UIWidgetExpireTimer
{
    internal SceneObject? _goContent;
    internal Label? _label;

    public void SetUp(SceneObject content, Label label)
    {
        _goContent = content;
        _label = label;
    }

    protected override IExpireTimeProvider? GetExpireTimeProvider() => EconomicsApp.Offers?.OffersMainDaily;

    // Bound when enabled, so a copy of the template writes to its own label.
    protected override void OnEnable()
    {
        Setup(_goContent, _label is null ? null : new LabelText(_label), isTimerFormatWithText: false);
        base.OnEnable();
    }

    private sealed class LabelText(Label label) : IExpireTimerText
    {
        public string Text
        {
            get => label.Text;
            set => label.Text = value;
        }
    }
}
