using Engine.Core;

namespace Engine.UI;

/// <summary>A control the player can press; not interactable inside a non-interactable canvas group.</summary>
public abstract class Selectable : Behaviour
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            InteractableChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when <see cref="Interactable"/> is written with a new value.</summary>
    public event Action<bool>? InteractableChanged;

    /// <summary>Own flag, enabled, and no canvas group above that forbids it.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
