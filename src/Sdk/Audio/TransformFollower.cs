using Engine.Core;

namespace VantorixSDK.Module.Audio;

/// <summary>Keeps its object at the target's position every frame while enabled.</summary>
public sealed class TransformFollower : Behaviour
{
    public Transform? _target;

    public Transform? Target
    {
        get => _target;
        set => _target = value;
    }

    protected override void OnLateUpdate()
    {
        if (_target is { } t && t.SceneObject.IsAlive) Transform.Position = t.Position;
    }
}
