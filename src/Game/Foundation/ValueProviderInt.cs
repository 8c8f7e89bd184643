/*
 * Narrows the computed value to int; a subclass supplies GetValue.
 */
namespace Common;

public abstract class ValueProviderInt : ValueProvider<int>;
