namespace Modules.UI;

/// <summary>Gives the first of its objects that is of the asked kind.</summary>
public sealed class DataProvider(params object?[] data) : IDataProvider
{
    private readonly object?[] _data = data ?? [];

    public T? GetData<T>()
    {
        foreach (var d in _data)
            if (d is T t) return t;
        return default;
    }
}
