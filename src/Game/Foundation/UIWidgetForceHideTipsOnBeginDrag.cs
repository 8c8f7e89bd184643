using Common.Message;
using Engine.Core;
using Engine.UI;

namespace Common;

/// <summary>A drag that starts here hides the tips in their timed show.</summary>
public sealed class UIWidgetForceHideTipsOnBeginDrag : Behaviour, IBeginDragHandler
{
    public void OnBeginDrag(PointerEventData e) => this.DispatchMessage(new MessageForceHideOtherTips());
}
