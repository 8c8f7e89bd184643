/*
 * Returns the integer given at construction and ignores the level number; the parameterless
 * constructor gives 0.
 */
namespace Common;

/// <summary>The same value for every level.</summary>
public class ValueByLevelNumberConfigIntConst(int constValue) : ValueByLevelNumberConfigInt
{
    private readonly int _constValue = constValue;

    public ValueByLevelNumberConfigIntConst() : this(0) { }

    public override int GetValueByLevelNumber(int levelNumber) => _constValue;
}
