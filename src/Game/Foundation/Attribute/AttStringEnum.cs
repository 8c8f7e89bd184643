/*
 * Attribute that records which class supplies a string member's choices, whether other values are
 * allowed, and a default.
 */
using System.Reflection;

namespace Common.Attribute;

/// <summary>Marks a string setting whose choices are the public string constants of a class.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AttStringEnum : System.Attribute
{
    private readonly Type _stringEnumType;

    public AttStringEnum(Type stringEnumType, bool allowsCustomValue)
    {
        _stringEnumType = stringEnumType;
        this.allowsCustomValue = allowsCustomValue;
        // Takes the first public static field reflection returns; it is null if there is none or
        // its value is not a string.
        if (!allowsCustomValue)
            defaultValue = stringEnumType.GetFields(BindingFlags.Public | BindingFlags.Static).FirstOrDefault()?.GetValue(null) as string;
    }

    /// <summary>
    /// Runs after the chained constructor, so the given default replaces any picked by reflection.
    /// </summary>
    public AttStringEnum(Type stringEnumType, string defaultValue, bool allowsCustomValue) : this(stringEnumType, allowsCustomValue)
        => this.defaultValue = defaultValue;

    public Type StringEnumType => _stringEnumType;

    public string? defaultValue { get; }

    public bool allowsCustomValue { get; }
}
