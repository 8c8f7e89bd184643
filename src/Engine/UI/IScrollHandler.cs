namespace Engine.UI;

/// <summary>Takes the mouse wheel while the pointer is over it; <see cref="PointerEventData.ScrollDelta"/> holds the turn.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
