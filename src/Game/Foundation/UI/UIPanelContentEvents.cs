using Engine.Core;

namespace Modules.UI;

/// <summary>
/// Sits on a panel's content and reports each showing and hiding: the framework gives the panel its
/// data first and then turns the content on, so a view that listens here always sees its data.
/// </summary>
public sealed class UIPanelContentEvents : Behaviour
{
    public event Action? Shown;
    public event Action? Hidden;

    protected override void OnEnable() => Shown?.Invoke();

    protected override void OnDisable() => Hidden?.Invoke();
}
