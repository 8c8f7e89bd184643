namespace VazezeZezureduv.Lose;

/// <summary>How the lose popup presents one lose reason.</summary>
public sealed class LoseReasonConfig
{
    public enum UIContentType
    {
        None = 0,
        Icon = 1,
        Prefab = 2,
    }

    public string ReasonId = "";
    public UIContentType ContentType = UIContentType.None;
    /// <summary>Name of the drawn icon shown for <see cref="UIContentType.Icon"/>.</summary>
    public string Icon = "";
    /// <summary>Localisation term of the text shown for <see cref="UIContentType.Icon"/>.</summary>
    public string Description = "";
    /// <summary>Template instantiated for <see cref="UIContentType.Prefab"/>.</summary>
    public Engine.Core.SceneObject? UIPrefab;
}
