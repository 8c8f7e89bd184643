using Engine.Core;

namespace Game.Gameplay.Level;

/// <summary>A loaded level asset: a template object tree with a <see cref="LevelDescriptor"/> at its root.</summary>
public sealed class LevelTemplate
{
    public LevelTemplate(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!root.IsTemplate) throw new ArgumentException($"'{root.Name}' is a live object, not a template.", nameof(root));
        var descriptor = root.GetComponent<LevelDescriptor>()
            ?? throw new ArgumentException($"Level template '{root.Name}' has no LevelDescriptor at its root.", nameof(root));
        if (descriptor.Validate() is { } error) throw new ArgumentException($"Level template '{root.Name}': {error}.", nameof(root));
        Root = root;
    }

    public SceneObject Root { get; }
}
