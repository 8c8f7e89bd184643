namespace Common;

/// <summary>A designer value computed by a subclass.</summary>
public abstract class ValueProvider<T>
{
    public abstract T GetValue();
}
