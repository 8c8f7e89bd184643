namespace Common;

/// <summary>A value that depends on the level number.</summary>
public abstract class ValueByLevelNumberConfig<T>
{
    public abstract T GetValueByLevelNumber(int levelNumber);
}
