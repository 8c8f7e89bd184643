using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Game.Gameplay.Level;
using Game.Gameplay.Shell;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Game.Gameplay.Scenes;

/// <summary>
/// Ties the shell's menu to the saved level progress: the picker opens on the level the player has
/// reached, and winning that level (or a later one picked by hand) moves the progress past it.
/// Does nothing when no level-progress service is registered.
/// </summary>
public sealed class ShellLevelProgress : Behaviour, IMessageHandler<MessageGameLevelWin>
{
    public CoreUiController? shell;

    private ProgressLevelService? _progress;

    protected override void OnCreate() => this.RegisterHandler<MessageGameLevelWin>();

    protected override void OnDestroy() => this.UnRegisterHandler<MessageGameLevelWin>();

    // Runs after the picker's own first run, which puts it on level 1.
    protected override void OnStart()
    {
        if (!ServiceLocator.IsRegistered<ProgressLevelService>()) return;
        _progress = ServiceLocator.Resolve<ProgressLevelService>();
        if (shell?.levelPicker is not { levelNumberSelector: >= 1 } picker) return;
        picker.levelNumberSelector = Math.Max(1, _progress.LevelNumber);
        picker.UpdateText();
    }

    // The win message goes out while the won level is still the current one.
    public void Handle(MessageGameLevelWin message)
    {
        if (_progress is null || LevelManager.Instance is not { CurrentLevelNumber: > 0 and var won }) return;
        if (won >= _progress.LevelNumber) _progress.SetLevelNumber(won + 1);
    }
}
