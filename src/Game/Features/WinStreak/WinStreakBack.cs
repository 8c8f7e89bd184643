using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.WinStreak;

/// <summary>The backdrop behind the track: it sinks as the track is scrolled up, so the city drops away towards the finish.</summary>
public sealed class WinStreakBack : Behaviour
{
    internal ListScroller? _scroller;
    internal Transform? _trContentToMove;
    internal float _minY;
    internal float _maxY;

    public void SetUp(ListScroller scroller, Transform contentToMove, float minY, float maxY)
    {
        _scroller = scroller;
        _trContentToMove = contentToMove;
        _minY = minY;
        _maxY = maxY;
    }

    protected override void OnLateUpdate()
    {
        if (_scroller is null || _trContentToMove is null) return;
        var t = Math.Clamp(1f - _scroller.NormalizedScrollPosition, 0f, 1f);
        var p = _trContentToMove.LocalPosition;
        _trContentToMove.LocalPosition = p with { Y = _minY + (_maxY - _minY) * t };
    }
}
