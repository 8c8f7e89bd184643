using Engine.Core;

/// <summary>Puts the prototype at a chosen platform, building and fill, for looking at one state.</summary>
public sealed class MetaButton_Test : Behaviour
{
    public Meta_Button? button;
    public int nPlatform;
    public int nBuilding;
    public float fill;

    protected override void OnStart() => button = GetComponent<Meta_Button>();

    public void Apply() => button?.Set(nPlatform, nBuilding, fill);
}
