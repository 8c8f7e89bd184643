using Engine.Animation;
using Engine.Core;

namespace VazezeZezureduv.Win;

/// <summary>Hears the reward animation's "add score" marker and runs the callback the screen set for it.</summary>
public sealed class UIWidgetAnimationEventsCurrencyReceiver : Behaviour, IAnimationEventReceiver
{
    public const string AddScoreEventName = nameof(OnAnimationAddScore);

    private Action? _actionOnAddScore;

    public void SetupCallbackOnAddScore(Action? callback) => _actionOnAddScore = callback;

    public void ClearCallbacks() => _actionOnAddScore = null;

    public void OnAnimationAddScore() => _actionOnAddScore?.Invoke();

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == AddScoreEventName) OnAnimationAddScore();
    }
}
