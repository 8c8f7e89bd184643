namespace Modules.UI;

/// <summary>On a screen, makes hiding destroy that screen.</summary>
public interface IDestroyable
{
    void Destroy();
}
