/*
 * Shows one level on the strip by writing UpdateView's arguments into the parts that SetUp handed
 * over; a part that is not set is skipped, so calling UpdateView before SetUp changes nothing.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.MainScreen;

/// <summary>One stop on the main screen's level strip: its number, the current-level mark and the difficulty badge.</summary>
public sealed class UIWidgetProgressLevel : Behaviour
{
    internal Label? _textLevelNumber;
    internal SceneObject? _goCurrentLevel;
    internal UIWidgetLevelDifficulty? _widgetLevelDifficulty;

    public void SetUp(Label textLevelNumber, SceneObject currentLevel, UIWidgetLevelDifficulty levelDifficulty)
    {
        _textLevelNumber = textLevelNumber;
        _goCurrentLevel = currentLevel;
        _widgetLevelDifficulty = levelDifficulty;
    }

    public void UpdateView(int levelNumber, bool isCurrentLevel, LevelDifficultyType levelDifficultyType)
    {
        if (_textLevelNumber is not null)
        {
            _textLevelNumber.MinFontSize = 1f;
            // The invariant culture keeps the number's form the same whatever the device's
            // language.
            _textLevelNumber.Text = string.Format(CultureInfo.InvariantCulture, "{0}", levelNumber);
        }
        _goCurrentLevel?.SetActive(isCurrentLevel);
        _widgetLevelDifficulty?.UpdateView(levelDifficultyType);
    }
}
