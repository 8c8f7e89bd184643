using Engine.Content;

namespace Game.Gameplay.Level;

/// <summary>
/// Builds level templates from content. Registered with a <see cref="ContentLoader"/> through
/// <see cref="LevelTemplates.Register"/>; <see cref="Build"/> runs on a worker thread and may only read the store
/// and create templates (objects outside every scene).
/// </summary>
public interface ILevelTemplateBuilder
{
    /// <exception cref="ContentException">The level file is missing or invalid.</exception>
    LevelTemplate Build(string key, ContentStore store);
}
