using System.Globalization;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Progress;

namespace Game.Gameplay.Shell;

/// <summary>Picks the level number the shell plays: step buttons, a typed number, difficulty marks.</summary>
public sealed class CoreUiLevelPicker : Behaviour
{
    public const int None = -1;

    public CoreUiController? coreController;
    public InputField? input;
    public SceneObject? previousBtn;
    public SceneObject? nextBtn;
    public List<DifficutyBadgeEntry> difficultyBadges = [];
    public int levelNumberSelector = None;

    protected override void OnStart()
    {
        if (coreController?.LevelManagerLink?.LevelCount > 0) levelNumberSelector = 1;
        UpdateText();
    }

    public void SelectNext()
    {
        levelNumberSelector++;
        UpdateText();
    }

    public void SelectPrevious()
    {
        levelNumberSelector--;
        UpdateText();
    }

    /// <summary>
    /// Takes a typed number, read the same way whatever the device's culture; a text that is not a
    /// number gives 0 (Play then does nothing, there being no level below 1).
    /// </summary>
    public void EndEdit(string? text)
    {
        levelNumberSelector = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        UpdateText();
    }

    public void PlayBtnPress()
    {
        // There is no level below 1: with no pick (no levels) the press does nothing.
        if (coreController is null || levelNumberSelector < 1) return;
        coreController.RequestLoadLevelByNumber(levelNumberSelector);
        coreController.LevelStart(levelNumberSelector);
    }

    public void UpdateText()
    {
        if (levelNumberSelector == None)
        {
            input?.SetTextWithoutNotify("-");
            previousBtn?.SetActive(false);
            nextBtn?.SetActive(false);
        }
        else
        {
            previousBtn?.SetActive(levelNumberSelector != 1);
            nextBtn?.SetActive(true);
            input?.SetTextWithoutNotify(levelNumberSelector.ToString(CultureInfo.InvariantCulture));
        }
        if (coreController?.LevelManagerLink?.LevelsConfig is { LevelCount: > 0 } levels)
            SetDifficulty(levels.GetLevelPack(Math.Max(levelNumberSelector - 1, 0)).difficulty);
    }

    public void SetDifficulty(LevelDifficultyType difficulty)
    {
        foreach (var entry in difficultyBadges)
            foreach (var obj in entry.Obj)
                if (obj is { IsAlive: true }) obj.SetActive(entry.difficulty == difficulty);
    }
}
