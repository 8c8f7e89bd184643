using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Module.Utilities;

/// <summary>
/// Rebuilds a graphic's mesh every frame, so that its mesh effects follow any change at once.
/// Takes the graphic of its own object when none was given.
/// </summary>
public sealed class SetDirty : Behaviour
{
    private Graphic? _graphic;

    public Graphic? Graphic { get => _graphic; set => _graphic = value; }

    protected override void OnCreate() => _graphic ??= GetComponent<Graphic>();

    protected override void OnUpdate()
    {
        // Left without a graphic this is a set-up mistake; say so every frame rather than hide it.
        if (_graphic is null) throw new NullReferenceException($"{this} has no graphic to mark dirty.");
        _graphic.SetVerticesDirty();
    }
}
