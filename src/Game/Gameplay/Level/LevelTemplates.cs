using Engine.Content;

namespace Game.Gameplay.Level;

public static class LevelTemplates
{
    /// <summary>Makes <see cref="ContentLoader.LoadAsync{T}(string)"/> of <see cref="LevelTemplate"/> go through <paramref name="builder"/>.</summary>
    public static void Register(ContentLoader loader, ILevelTemplateBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        loader.RegisterFactory<LevelTemplate>(builder.Build);
    }
}
