/*
 * Fixes the level-dependent value to int, giving subclasses a non-generic base.
 */
namespace Common;

public abstract class ValueByLevelNumberConfigInt : ValueByLevelNumberConfig<int>;
