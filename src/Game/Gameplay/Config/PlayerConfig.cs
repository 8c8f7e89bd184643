namespace Game.Gameplay.Config;

/// <summary>The creature's skins, in order, as content keys of their templates.</summary>
public sealed class PlayerConfig
{
    public List<string> skins = [];

    public IReadOnlyList<string> Skins => skins;
}
