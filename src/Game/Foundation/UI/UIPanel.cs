using System.Collections;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Modules.UI;

/// <summary>
/// A screen or popup: <see cref="_content"/> holds everything visible; showing turns it on and fades
/// the optional canvas group in, hiding turns it off at once.
/// </summary>
public abstract class UIPanel : Behaviour, IPanel
{
    internal SceneObject? _content;
    internal float _backFadeOutTime = 0.5f;
    internal CanvasGroup? cg;
    private bool _isRelease;

    // Kept for the interface; nothing in the framework raises it.
#pragma warning disable CS0067
    private event Action<IPanel>? DestroyNotify;
#pragma warning restore CS0067

    public virtual string Id => GetId();

    public virtual bool IsRelease
    {
        get => _isRelease;
        set => _isRelease = value;
    }

    public virtual event Action<IPanel>? OnDestroyNotify
    {
        add => DestroyNotify += value;
        remove => DestroyNotify -= value;
    }

    public virtual IEnumerator Show()
    {
        if (cg is not null)
        {
            Tweens.Kill(cg);
            cg.Alpha = 0f;
            cg.TweenAlpha(1f, _backFadeOutTime).SetEase(Ease.OutSine);
        }
        _content?.SetActive(true);
        yield return Wait.NextFrame;
    }

    public virtual IEnumerator Hide()
    {
        _content?.SetActive(false);
        yield return Wait.NextFrame;
    }

    public abstract string GetId();

    /// <summary>Everything the panel shows.</summary>
    public SceneObject? Content => _content;

    /// <summary>What the panel shows and how it fades in; set once, while the panel is built.</summary>
    public void SetUp(SceneObject content, CanvasGroup? fadeGroup, float fadeTime)
    {
        _content = content;
        cg = fadeGroup;
        _backFadeOutTime = fadeTime;
    }
}
