using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>The base of the bonus view shown beside a lose offer; a game derives its own view.</summary>
public class UIWidgetOfferLoseBonus : Behaviour
{
    public virtual void UpdateView(string? loseReasonId, object? customLoseMessageContext) { }
}
