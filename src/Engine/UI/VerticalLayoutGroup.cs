namespace Engine.UI;

/// <summary>Children stacked top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Stretch every child to the inner width.</summary>
    public bool ChildControlWidth { get; set; }

    private protected override int Along => 1;

    private protected override bool StretchAcross => ChildControlWidth;
}
