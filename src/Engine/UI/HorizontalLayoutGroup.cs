namespace Engine.UI;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Stretch every child to the inner height.</summary>
    public bool ChildControlHeight { get; set; }

    private protected override int Along => 0;

    private protected override bool StretchAcross => ChildControlHeight;
}
