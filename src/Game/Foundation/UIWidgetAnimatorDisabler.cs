using Engine.Animation;
using Engine.Core;

namespace Common;

/// <summary>Switches its animator off at the end of the clip (an event marker calls it) and on again when hidden, ready for the next show.</summary>
public sealed class UIWidgetAnimatorDisabler : Behaviour, IAnimationEventReceiver
{
    public const string CompletedEvent = nameof(OnAnimationCompleted);

    private Animator? _animator;

    protected override void OnCreate() => _animator = GetComponent<Animator>();

    protected override void OnDisable()
    {
        if (_animator is not null) _animator.Enabled = true;
    }

    public void OnAnimationCompleted()
    {
        if (_animator is not null) _animator.Enabled = false;
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == CompletedEvent) OnAnimationCompleted();
    }
}
