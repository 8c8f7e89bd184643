using Engine.Core;
using Engine.Tweening;

namespace VazezeZezureduv.Coins;

/// <summary>The count-up the balance widgets share: a whole number, linear, every value shown on the way.</summary>
public static class UIWidgetCounter
{
    public static void Animate(Behaviour owner, ref bool isAnimating, int from, int to, float duration, Action<int> show)
    {
        if (isAnimating) return;
        isAnimating = true;
        var shown = from;
        show(from);
        float t = 0f;
        Tweens.To(() => t, v =>
        {
            t = v;
            var value = (int)Math.Round(from + ((double)to - from) * v);
            if (value == shown) return;
            shown = value;
            show(value);
        }, 1f, Math.Max(duration, 0f)).SetEase(Ease.Linear).SetTarget(owner);
    }
}
