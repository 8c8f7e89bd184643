using Engine.Core;

namespace Common;

/// <summary>Marks an authoring-only object: it removes itself as soon as it is created.</summary>
public sealed class UIWidgetDestroyInRelease : Behaviour
{
    protected override void OnCreate() => SceneObject.Destroy(SceneObject);
}
