using Engine.UI;
using VazezeZezureduv.Store;

namespace PuzzleSampleProject;

/// <summary>The lose offer's bonus line: the seconds that keeping on playing after a loss by time adds.</summary>
public sealed class UIWidgetOfferLoseBonusSample : UIWidgetOfferLoseBonus
{
    /// <summary>The catalogue term of the bonus line, filled with the seconds.</summary>
    public const string LocalizedPlusParamSec = "+{0} sec";

    internal Label? _text;
    internal string _localizedPlusParamSec = LocalizedPlusParamSec;

    public void SetUp(Label text) => _text = text;

    public override void UpdateView(string? loseReasonId, object? customLoseMessageContext)
    {
        if (customLoseMessageContext is not LoseLevelCustomContext context || _text is null) return;
        _text.Text = string.Equals(loseReasonId, GameManager.LoseReasonOutOfTime, StringComparison.Ordinal)
            ? Common.GameTexts.Format(_localizedPlusParamSec, context.AdditionalTimeInSec)
            : "";
    }
}
