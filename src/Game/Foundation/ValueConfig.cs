namespace Common;

/// <summary>A designer value set directly or through a provider; the provider wins when set.</summary>
public class ValueConfig<T>
{
    private T _defaultValue;
    private ValueProvider<T>? _provider;

    public ValueConfig() => _defaultValue = default!;

    public ValueConfig(T defaultValue, ValueProvider<T>? provider = null)
    {
        _defaultValue = defaultValue;
        _provider = provider;
    }

    public T GetValue() => _provider is not null ? _provider.GetValue() : _defaultValue;
}
