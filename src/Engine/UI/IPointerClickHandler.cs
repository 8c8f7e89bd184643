namespace Engine.UI;

/// <summary>Pointer lifted over the element that received the press, with no drag taking it over.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
