using Engine.Core;

/// <summary>Base of components that fetch their parts and reset their values both when created and when reset while authoring.</summary>
public class SetupBehaviour : Behaviour
{
    protected override void OnCreate()
    {
        LoadComponents();
        ResetValue();
    }

    /// <summary>The authoring reset: the same two steps as creation.</summary>
    public virtual void Reset()
    {
        LoadComponents();
        ResetValue();
    }

    public virtual void LoadComponents() { }

    public virtual void ResetValue() { }
}
