namespace Engine.UI;

/// <summary>Always follows a pointer down, also when the pointer ends elsewhere or the element went away.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
