using Common.Message;
using Engine.Core;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.GameScreen;

/// <summary>
/// Hides the game screen's own buttons while the level is paused under a popup, as the level hides its
/// HUD, so they do not stand beside the popup; they come back when the level resumes or the screen reopens.
/// </summary>
public sealed class UIWidgetHideOnGamePause : Behaviour, IMessageHandler<MessageGameLevelPause>
{
    internal List<SceneObject> _targets = [];

    /// <summary>What hides while the game is paused.</summary>
    public void SetUp(List<SceneObject> targets) => _targets = targets;

    protected override void OnEnable()
    {
        Show(true);
        this.RegisterHandler<MessageGameLevelPause>();
    }

    protected override void OnDisable() => this.UnRegisterHandler<MessageGameLevelPause>();

    public void Handle(MessageGameLevelPause message) => Show(!message.IsPaused);

    private void Show(bool show)
    {
        foreach (var target in _targets) target?.SetActive(show);
    }
}
