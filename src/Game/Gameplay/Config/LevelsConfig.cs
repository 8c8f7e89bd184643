using Engine.Content;
using Engine.Diagnostics;

namespace Game.Gameplay.Config;

/// <summary>The game's levels. Level number n is entry n − 1; past the end the levels cycle over the tail from <see cref="RepeatFromElement"/>.</summary>
public sealed class LevelsConfig
{
    public List<LevelPack> levels = [];
    public int RepeatFromElement = 30;

    public int LevelCount => levels.Count;

    /// <summary>Clamps <see cref="RepeatFromElement"/> into the list, as the content rules want.</summary>
    public void ApplyEditorRules()
    {
        if (levels.Count > 0) RepeatFromElement = Math.Clamp(RepeatFromElement, 0, levels.Count - 1);
    }

    /// <exception cref="ArgumentException">The list is empty.</exception>
    public int GetLevelNumberClamped(int levelNumber)
    {
        if (levels.Count == 0) throw new ArgumentException("The level list is empty.", nameof(levelNumber));
        return Math.Clamp(levelNumber, 0, levels.Count - 1);
    }

    /// <summary><paramref name="levelNumber"/> wrapped into [0, count); negative numbers wrap to the end.</summary>
    public int GetLevelNumberRepeated(int levelNumber) => Wrap(levelNumber, 0);

    /// <summary>Numbers up to <paramref name="offset"/> stay; later ones cycle over [offset, count − 1].</summary>
    public int GetLevelNumberRepeatedWithOffset(int levelNumber, int offset) =>
        levelNumber <= offset ? levelNumber : Wrap(levelNumber, offset);

    // Computed in single precision.
    private int Wrap(int levelNumber, int offset)
    {
        float t = levelNumber - offset;
        float length = levels.Count - offset;
        var r = t - MathF.Floor(t / length) * length;
        r = Math.Clamp(r, 0f, length);
        return offset + (int)r;
    }

    /// <summary>The pack of a 0-based level index; a negative index or an empty list is an error of the list access.</summary>
    public LevelPack GetLevelPack(int levelIndex) => levels[GetLevelNumberRepeatedWithOffset(levelIndex, TailStart)];

    public AssetReference<Level.LevelTemplate> GetLevelRef(int levelIndex) => GetLevelPack(levelIndex).level;

    /// <summary>Logs how the first 200 indexes map onto the list.</summary>
    public void TestLevelNumeration()
    {
        for (var i = 0; i < 200; i++)
            Log.Info($">>> {i} - {GetLevelNumberRepeatedWithOffset(i, TailStart)}");
    }

    // A tail start at or past the end would divide by zero; configs built in code may skip the load rules.
    private int TailStart => levels.Count == 0 ? RepeatFromElement : Math.Clamp(RepeatFromElement, 0, levels.Count - 1);
}
