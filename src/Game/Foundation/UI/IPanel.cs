using System.Collections;

namespace Modules.UI;

/// <summary>What the framework needs of a screen or popup.</summary>
public interface IPanel
{
    string Id { get; }
    bool IsRelease { get; set; }
    event Action<IPanel>? OnDestroyNotify;

    /// <summary>The sequence that shows the panel; the framework runs it on its own object.</summary>
    IEnumerator Show();

    /// <summary>The sequence that hides the panel.</summary>
    IEnumerator Hide();

    T? GetComponent<T>() where T : class;

    /// <summary>False once the panel's scene object was destroyed.</summary>
    bool IsAlive { get; }

    Engine.Core.SceneObject SceneObject { get; }
}
