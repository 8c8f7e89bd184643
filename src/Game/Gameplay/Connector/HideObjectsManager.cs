using Engine.Core;
using Engine.Rendering;

namespace Game.Gameplay.Connector;

/// <summary>Switches the level's camera and scene content off while meta screens cover it.</summary>
public sealed class HideObjectsManager : Behaviour
{
    public Camera? cam;
    public SceneObject? level;

    public void Visible(bool value)
    {
        if (cam is not null) cam.Enabled = value;
        level?.SetActive(value);
    }

    public void Hide() => Visible(false);

    public void Show() => Visible(true);
}
