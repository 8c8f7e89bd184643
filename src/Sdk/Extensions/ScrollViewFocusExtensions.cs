using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace VantorixSDK.Module.Utilities.Extensions;

/// <summary>Bringing a point or an item of a scroll view's content to the middle of its view, at once or eased.</summary>
public static class ScrollViewFocusExtensions
{
    /// <summary>
    /// The normalised position that centres <paramref name="focusPoint"/> (content-local, from the content's
    /// lower-left corner). An axis that does not scroll, or whose content fits, keeps its current value.
    /// </summary>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView scrollView, Vector2 focusPoint)
    {
        var content = scrollView.Content ?? throw new NullReferenceException("The scroll view has no content.");
        var scale = new Vector2(content.Transform.LocalScale.X, content.Transform.LocalScale.Y);
        var contentSize = content.Rect.Size * scale;
        var viewSize = content.ParentRectTransform?.Rect.Size ?? Vector2.Zero;
        var result = scrollView.NormalizedPosition;
        if (scrollView.Horizontal && viewSize.X < contentSize.X)
            result.X = MathEx.Clamp01((focusPoint.X * scale.X - viewSize.X * 0.5f) / (contentSize.X - viewSize.X));
        if (viewSize.Y < contentSize.Y && scrollView.Vertical)
            result.Y = MathEx.Clamp01((focusPoint.Y * scale.Y - viewSize.Y * 0.5f) / (contentSize.Y - viewSize.Y));
        return result;
    }

    /// <summary>As for a point, with the centre of <paramref name="transformToFocus"/>.</summary>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView scrollView, RectTransform transformToFocus)
    {
        var content = scrollView.Content ?? throw new NullReferenceException("The scroll view has no content.");
        var r = transformToFocus.Rect;
        var world = transformToFocus.Transform.TransformPoint(new Vector3(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, 0f));
        var local = content.Transform.InverseTransformPoint(world);
        var cr = content.Rect;
        var fromLowerLeft = new Vector2(local.X + cr.Width * content.Pivot.X, local.Y + cr.Height * content.Pivot.Y);
        return scrollView.CalculateFocusedScrollPosition(fromLowerLeft);
    }

    public static void FocusAtPoint(this ScrollView scrollView, Vector2 focusPoint) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

    /// <summary>
    /// Eases the view to <paramref name="targetNormalizedPos"/>, one step per frame: <paramref name="speed"/> is the
    /// share of the way covered per second at the start, falling linearly to 0.1 per second near the end.
    /// Lands exactly on the target, then calls <paramref name="onComplete"/>.
    /// </summary>
    public static IEnumerator LerpToScrollPositionSequence(this ScrollView scrollView, Vector2 targetNormalizedPos, float speed, Action? onComplete = null)
    {
        var initialNormalizedPos = scrollView.NormalizedPosition;
        var maxSpeed = speed;
        var t = 0f;
        while (true)
        {
            var cSpeed = maxSpeed + t * (0.1f - maxSpeed);
            scrollView.NormalizedPosition = initialNormalizedPos + (targetNormalizedPos - initialNormalizedPos) * MathEx.Clamp01(t);
            yield return null;
            t += cSpeed * Time.DeltaTime;
            if (t >= 1f || float.IsNaN(t)) break;
        }
        scrollView.NormalizedPosition = targetNormalizedPos;
        onComplete?.Invoke();
    }

    /// <summary>Eases to the point; the target is worked out when the sequence first runs.</summary>
    public static IEnumerator FocusAtPointSequence(this ScrollView scrollView, Vector2 focusPoint, float speed, Action? onComplete = null)
    {
        var target = scrollView.CalculateFocusedScrollPosition(focusPoint);
        yield return scrollView.LerpToScrollPositionSequence(target, speed, onComplete);
    }

    /// <summary>Eases to the item; the target is worked out when the sequence first runs.</summary>
    public static IEnumerator FocusOnItemSequence(this ScrollView scrollView, RectTransform item, float speed, Action? onComplete = null)
    {
        var target = scrollView.CalculateFocusedScrollPosition(item);
        yield return scrollView.LerpToScrollPositionSequence(target, speed, onComplete);
    }

    /// <summary>Runs <see cref="FocusOnItemSequence"/> on the scroll view itself, so it stops with the view.</summary>
    public static void StartFocus(this ScrollView scrollView, RectTransform item, float speed, Action? onComplete = null) =>
        scrollView.StartRoutine(scrollView.FocusOnItemSequence(item, speed, onComplete));
}
