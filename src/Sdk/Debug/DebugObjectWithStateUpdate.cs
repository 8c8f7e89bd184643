using Engine.Core;

namespace VantorixSDK.Debug;

/// <summary>An element of the debug panel whose activity follows a predicate.</summary>
public abstract class DebugObjectWithStateUpdate : Behaviour
{
    private static readonly Func<bool> Never = () => false;

    public Func<bool>? ActivityCheck { get; private set; }
    public Func<bool> IsUpdateNeeded { get; private set; } = Never;

    public abstract void UpdateActivity(bool isActive);

    /// <summary>Keeps both predicates and applies the activity at once; a missing activity predicate counts as always true.</summary>
    public void InitUpdate(Func<bool>? isUpdateNeeded, Func<bool>? activityCheck)
    {
        IsUpdateNeeded = isUpdateNeeded ?? Never;
        ActivityCheck = activityCheck ?? (() => true);
        UpdateActivity(ActivityCheck());
    }

    public void UpdateActivityIfNeeded()
    {
        if (SceneObject.ActiveInHierarchy && IsUpdateNeeded() && ActivityCheck is { } check) UpdateActivity(check());
    }

    public void UpdateActivity()
    {
        if (ActivityCheck is { } check) UpdateActivity(check());
    }

    protected override void OnEnable() => UpdateActivityIfNeeded();
}
