namespace Engine.Animation;

/// <summary>
/// A behaviour that hears the event markers of clips played on its object. The marker's
/// <see cref="AnimationEvent.FunctionName"/> says which of its operations to run; names it does
/// not know are ignored.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
