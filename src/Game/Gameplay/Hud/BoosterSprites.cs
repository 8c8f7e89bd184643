using Game.Gameplay.Events;

namespace Game.Gameplay.Hud;

/// <summary>The sprites one booster's HUD effect takes in turn.</summary>
[Serializable]
public sealed class BoosterSprites
{
    public BoosterButtonType type;
    public List<string?> sprites = [];
    private int _counter;

    /// <summary>The next sprite, cycling; none for an empty list.</summary>
    public string? GetNextSprite()
    {
        if (sprites.Count == 0) return null;
        var sprite = sprites[_counter % sprites.Count];
        _counter++;
        return sprite;
    }
}
