using Engine.Core;
using Game.Gameplay.Level;
using Game.Gameplay.Shell;

namespace Game.Gameplay.Scenes;

/// <summary>
/// Keeps the level picked on the shell's menu loaded behind it, so the city shows through the menu and
/// the upgrade cards offer what that level allows. One request each time the menu opens or the pick changes.
/// </summary>
public sealed class MenuLevelPreview : Behaviour
{
    public CoreUiController? shell;

    private int _requested;

    /// <summary>The level number asked for since the menu last opened, or 0.</summary>
    public int Requested => _requested;

    protected override void OnUpdate()
    {
        if (shell is null || shell.CurrentScreen != CoreScreensType.MainScreen || GameManager.GameInProgress)
        {
            _requested = 0;
            return;
        }
        var picked = shell.levelPicker?.levelNumberSelector ?? CoreUiLevelPicker.None;
        if (picked < 1 || picked == _requested || LevelManager.LoadingInProgress) return;
        if (shell.LevelManagerLink is not { } levels || shell.GameManager is not { } game) return;
        _requested = picked;
        if (levels.CurrentLevel is not null && levels.CurrentLevelNumber == picked) return;
        game.RequestLoadLevelByNumber(picked);
    }
}
