namespace Engine.Core;

public static class ObjectExtensions
{
    /// <summary>Null-safe alive test: a missing or destroyed object or component reads as not alive.</summary>
    public static bool Alive(this SceneObject? obj) => obj is not null && obj.IsAlive;

    public static bool Alive(this Component? component) => component is not null && component.IsAlive;
}
