using Common.ServiceLocator;
using Engine.Core.Tasks;
using Modules.UI;

namespace VazezeZezureduv.App;

/// <summary>
/// The ids of the popups open now, each once, in opening order. It follows the screen framework's
/// events, so it sees only popups opened after the framework exists and closed through it.
/// </summary>
public class UIOpenedPopupsService : IService
{
    private readonly List<string> _openedPopupNameList = [];
    private CancellationTokenSource? _setup;
    private UI? _subscribedUI;

    public bool IsAnyPopupOpened => _openedPopupNameList.Count > 0;

    public IReadOnlyList<string> OpenedPopupNames => _openedPopupNameList;

    public void Load()
    {
        _setup = new CancellationTokenSource();
        AsyncSetup(_setup.Token).Forget();
    }

    public void UnLoad()
    {
        // A set-up still waiting for the screen framework must not subscribe after the unload.
        _setup?.Cancel();
        _setup = null;
        if (_subscribedUI is null) return;
        _subscribedUI.OnPopupOpened -= OnPopupOpened;
        _subscribedUI.OnPopupClosed -= OnPopupClosed;
        _subscribedUI = null;
    }

    private async Task AsyncSetup(CancellationToken cancellation)
    {
        while (UI.Instance is null)
            await GameTask.NextFrame(cancellation);
        _subscribedUI = UI.Instance;
        _subscribedUI.OnPopupOpened += OnPopupOpened;
        _subscribedUI.OnPopupClosed += OnPopupClosed;
    }

    public void OnPopupOpened(string popupName)
    {
        if (!_openedPopupNameList.Contains(popupName)) _openedPopupNameList.Add(popupName);
    }

    public void OnPopupClosed(string popupName) => _openedPopupNameList.Remove(popupName);
}
