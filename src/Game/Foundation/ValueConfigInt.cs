/*
 * Closes the provider-or-default value over int, forwarding its constructors to the base.
 */
namespace Common;

public class ValueConfigInt : ValueConfig<int>
{
    public ValueConfigInt() { }

    public ValueConfigInt(int defaultValue, ValueProvider<int>? provider = null) : base(defaultValue, provider) { }
}
