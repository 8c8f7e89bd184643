using Common.ServiceLocator;
using Engine.Tweening;
using VazezeZezureduv.Audio;

namespace Common;

/// <summary>Shrinks while pressed and springs back on release; the click fires when the spring ends.</summary>
public class UIButtonScalable : UIButtonDelayedClick
{
    internal float _minScale = 0.9f;
    internal float _duration = 0.15f;
    internal bool _isPlayClickSound = true;
    internal string _audioId = "Click";

    /// <summary>Whether the button plays its own click; owners that play a sound of their own turn it off.</summary>
    public void SetUp(bool isPlayClickSound) => _isPlayClickSound = isPlayClickSound;

    private Tween? _pressTween;

    protected override void DoPointerDown()
    {
        _pressTween?.Kill();
        _pressTween = Transform.TweenScale(_minScale, _duration).SetEase(Ease.OutSine);
    }

    // A release spring already running is left to finish: its end fires the pending click.
    protected override void DoPointerUp()
    {
        _pressTween?.Kill();
        _pressTween = null;
        Transform.TweenScale(1f, _duration).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // Menus run without the meta game too, so the sound service may be missing.
            if (_isPlayClickSound && isClickRequested && this.IsServiceRegistered<AudioService>())
                this.ResolveService<AudioService>().PlayOneShot(_audioId, 1f);
            OnCompletePointerUp();
        });
    }
}
