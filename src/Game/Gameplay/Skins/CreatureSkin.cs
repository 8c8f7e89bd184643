using Engine.Rendering;

namespace Game.Gameplay.Skins;

/// <summary>The colours of one creature skin.</summary>
public sealed record CreatureSkin(string Key, Color Body, Color Belly, Color Accent);
