namespace Common;

/// <summary>One popup id, as the scene lists them.</summary>
[Serializable]
public sealed class PopupNameWrapper
{
    public string PopupName = "";
}
