using Engine.Core;
using Engine.Input;
using Game.Gameplay.Events;

namespace Game.Gameplay.Badges;

/// <summary>Developer aid: C adds a badge for this object, V removes it.</summary>
public sealed class BadgeTester : Behaviour
{
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.C)) GameEvent.CreateBadge?.Invoke(Transform, null, null);
        if (Input.GetKeyDown(Key.V)) GameEvent.DestroyBadge?.Invoke(Transform);
    }
}
