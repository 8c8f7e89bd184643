using Engine.Core;
using Engine.UI;

namespace Game.Gameplay.Effects;

/// <summary>Keeps a drop-shadow label (the first label among its children) showing the text of its source.</summary>
public sealed class ShadowText : Behaviour
{
    public Label? source;

    private Label? _shadow;

    protected override void OnLateUpdate()
    {
        if (source is null) return;
        _shadow ??= FirstOtherLabel();
        if (_shadow is not null && _shadow.Text != source.Text) _shadow.Text = source.Text;
    }

    private Label? FirstOtherLabel()
    {
        foreach (var l in GetComponentsInChildren<Label>(includeInactive: true))
            if (l != source) return l;
        return null;
    }
}
