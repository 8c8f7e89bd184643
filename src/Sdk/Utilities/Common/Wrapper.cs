namespace VantorixSDK.Module.Utilities;

/// <summary>Carries an array as the one member "Items" of a JSON object.</summary>
[Serializable]
public sealed class Wrapper<T>
{
    public T[]? Items;
}
