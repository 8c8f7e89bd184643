/*
 * Looks up the win or lose string through the localisation on each Setup call and writes it in
 * bold tags; without a label from SetUp, Setup does nothing.
 */
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Win;

/// <summary>The end screen's title: the win text or the lose text.</summary>
public sealed class UIWidgetIsWinContent : Behaviour
{
    internal Label? _textTitle;
    internal string _localizedTextWin = "LEVEL COMPLETE!";
    internal string _localizedTextLose = "LEVEL FAILED";

    public void SetUp(Label textTitle) => _textTitle = textTitle;

    public void Setup(bool isWin)
    {
        if (_textTitle is not null) _textTitle.Text = $"<b>{Engine.Localisation.Localisation.Get(isWin ? _localizedTextWin : _localizedTextLose)}</b>";
    }
}
