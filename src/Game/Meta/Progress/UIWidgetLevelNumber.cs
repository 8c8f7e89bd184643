using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Progress;

/// <summary>Writes the saved level number into a format text when enabled; it does not follow later changes.</summary>
public sealed class UIWidgetLevelNumber : Behaviour
{
    internal Label? _textLevel;

    public void SetUp(Label textLevel) => _textLevel = textLevel;

    /// <summary>The format with one placeholder for the number.</summary>
    internal string _localizedTextLevel = "Level {0}";

    protected override void OnEnable()
    {
        if (_textLevel is null || !ServiceLocator.IsRegistered<ProgressLevelService>()) return;
        var number = ServiceLocator.Resolve<ProgressLevelService>().LevelNumber;
        _textLevel.Text = Label.Escape(string.Format(CultureInfo.InvariantCulture, Engine.Localisation.Localisation.Get(_localizedTextLevel), number));
    }
}
