using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace PuzzleSampleProject;

/// <summary>Reports a press of the primary pointer that did not land on an interface element.</summary>
public sealed class InputModule : Behaviour
{
    public event Action<Vector2>? EventInputDown;

    protected override void OnUpdate()
    {
        if (!Input.GetPointerDown(0) || !Input.TryGetPointerById(0, out var pointer)) return;
        if (Runtime.Current is { } runtime && UISystem.For(runtime).Events.Raycast(pointer.Position) is not null) return;
        EventInputDown?.Invoke(pointer.Position);
    }
}
