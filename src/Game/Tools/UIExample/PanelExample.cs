using System.Collections;
using Engine.Core;
using Modules.UI;

namespace UIExample;

/// <summary>
/// The smallest panel the screen and popup framework can open, close and release by id: showing
/// activates its object and hiding deactivates it, both at once; the data it is opened with is ignored.
/// </summary>
public sealed class PanelExample : Behaviour, IPanel, IDataConsumer
{
    internal string _id = "";
    internal bool _releaseOnDestroy;

    public event Action<IPanel>? OnDestroyInvoke;

    public void SetUp(string id, bool releaseOnDestroy)
    {
        _id = id;
        _releaseOnDestroy = releaseOnDestroy;
    }

    public string Id => _id;

    public bool ReleaseOnDestroy
    {
        get => _releaseOnDestroy;
        set => _releaseOnDestroy = value;
    }

    bool IPanel.IsRelease
    {
        get => ReleaseOnDestroy;
        set => ReleaseOnDestroy = value;
    }

    event Action<IPanel>? IPanel.OnDestroyNotify
    {
        add => OnDestroyInvoke += value;
        remove => OnDestroyInvoke -= value;
    }

    public IEnumerator Show()
    {
        SceneObject.SetActive(true);
        yield break;
    }

    public IEnumerator Hide()
    {
        SceneObject.SetActive(false);
        yield break;
    }

    public void SetData(object dataProvider) { }

    protected override void OnDestroy() => OnDestroyInvoke?.Invoke(this);
}
