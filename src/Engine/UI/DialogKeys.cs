using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The buttons the keyboard presses on a panel while it is the topmost one that carries this: Escape
/// presses <see cref="CancelButton"/> and Enter presses <see cref="SubmitButton"/>, as a tap would,
/// animation and all. A panel without a cancel button ignores Escape, and it still keeps the key from
/// the panels beneath it. A button that is hidden or not interactable is not pressed.
/// </summary>
public sealed class DialogKeys : Behaviour
{
    public SceneObject? CancelButton { get; set; }
    public SceneObject? SubmitButton { get; set; }
}
