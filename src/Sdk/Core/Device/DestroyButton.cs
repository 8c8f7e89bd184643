using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Core.Device;

/// <summary>A button that destroys its target, or its own object when it has none.</summary>
public sealed class DestroyButton : Behaviour
{
    private Button? _button;

    public SceneObject? TargetObject { get; set; }

    protected override void OnCreate()
    {
        _button = GetComponent<Button>() ?? SceneObject.AddComponent<Button>();
        _button.OnClick += OnClick;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.OnClick -= OnClick;
    }

    private void OnClick() => SceneObject.Destroy(TargetObject ?? SceneObject);
}
