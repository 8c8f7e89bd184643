using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>Lifts or lowers the avatar inside the current frame, once per showing.</summary>
public sealed class UIWidgetFrameOffset : Behaviour
{
    internal RectTransform? _rectTarget;

    /// <summary>The picture the frame's inset is applied to.</summary>
    public void SetUp(RectTransform rectTarget) => _rectTarget = rectTarget;

    protected override void OnEnable()
    {
        if (_rectTarget is not null) _rectTarget.AnchoredPosition = new Vector2(0f, PlayerAvatarsUtility.GetCurrentFrameYOffset());
    }
}
