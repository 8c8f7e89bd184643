namespace Engine.Animation;

/// <summary>One animated property of one object, with the value it had before any clip touched it.</summary>
internal sealed class PropertyBinding(Func<float> get, Action<float> set)
{
    public readonly Func<float> Get = get;
    public readonly Action<float> Set = set;
    public readonly float Default = get();
}
