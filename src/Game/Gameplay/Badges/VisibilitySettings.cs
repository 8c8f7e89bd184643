namespace Game.Gameplay.Badges;

/// <summary>Scene settings of a badge kind; kept with the template, read by nothing yet.</summary>
[Serializable]
public sealed class VisibilitySettings
{
    public bool HideOnScreen;
    public bool HideOffScreen;
    public bool HideInRadius;
    public float HideRadius;
}
