/*
 * Plays one rising, fading number on a tween and then hands itself back. EatStatManager calls
 * SetManager once after instantiating a copy, then Show for each use. Show activates the object
 * and starts the tween, whose completion runs Finish. Finish deactivates the object before
 * returning it, so a pooled item is hidden.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Gameplay.Effects;

/// <summary>One floating "+N" over the creature: rises by its height curve and fades by its visibility curve, then goes back to the pool.</summary>
public sealed class EatStatItem : Behaviour
{
    public Label? message;
    /// <summary>
    /// Both curves are read at tween progress 0 to 1, not at seconds; upriseTime alone sets the
    /// duration.
    /// </summary>
    public AnimationCurve pos = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve visibility = AnimationCurve.Constant(0f, 1f, 1f);
    public float upriseTime = 1f;
    public CanvasGroup? cg;

    private EatStatManager? _manager;

    public void SetManager(EatStatManager manager) => _manager = manager;

    public void Show(float value)
    {
        // At most two decimals: 3 shows "+3" and 1.255 about "+1.26".
        if (message is not null) message.Text = "+" + value.ToString("0.##", CultureInfo.CurrentCulture);
        SetAlpha(0f);
        Transform.LocalPosition = Vector3.Zero;
        SceneObject.SetActive(true);
        Tweens.Kill(this);
        var p = 0f;
        Tweens.To(() => p, v =>
            {
                p = v;
                Transform.LocalPosition = new Vector3(0f, pos.Evaluate(v), 0f);
                SetAlpha(visibility.Evaluate(v));
            }, 1f, upriseTime)
            .SetEase(Ease.Linear)
            .SetUpdate(unscaled: true)
            .SetTarget(this)
            .OnComplete(Finish);
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private void Finish()
    {
        SetAlpha(0f);
        SceneObject.SetActive(false);
        _manager?.ReturnToPool(this);
    }

    private void SetAlpha(float alpha)
    {
        if (cg is not null) cg.Alpha = alpha;
    }
}
