namespace Engine.UI;

public enum CharacterValidation
{
    None,
    /// <summary>Digits, and a minus sign in front.</summary>
    Integer,
    /// <summary>Letters and digits.</summary>
    Alphanumeric,
}
