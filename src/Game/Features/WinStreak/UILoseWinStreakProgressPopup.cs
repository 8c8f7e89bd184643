/*
 * Shows how many points a leave or a restart would cost and passes the player's choice back
 * through the callbacks in its context. SetData stores the context and picks the confirm button to
 * show; the click handlers, bound while the popup is enabled, then call the stored callbacks.
 * Nothing here closes the popup, so a callback has to lead to that.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The warning before a leave or a restart costs win-streak points ("LoseWinStreakProgressPopup"). It
/// only reports the choice; the flow that opened it closes it.
/// </summary>
public sealed class UILoseWinStreakProgressPopup : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        public bool IsRequestRestart;
        public int LoseWinStreakCount;
        public Action? ActionOnClickedClose;
        public Action? ActionOnClickedConfirm;
    }

    internal Label? _textLoseCount;
    internal Button? _buttonClose;
    internal Button? _buttonLeave;
    internal Button? _buttonRestart;

    /// <summary>The popup's parts, as its builder lays them out.</summary>
    public void SetUp(Label loseCount, Button close, Button leave, Button restart)
    {
        _textLoseCount = loseCount;
        _buttonClose = close;
        _buttonLeave = leave;
        _buttonRestart = restart;
    }

    private UIContext? _cachedUIContext;

    public UIContext? Context => _cachedUIContext;

    public void SetData(object data)
    {
        // Data of another type, or null, leaves the earlier context and text as they were.
        if (data is not UIContext context) return;
        _cachedUIContext = context;
        // A count of 5 reads -5; the sign is put on here, so the caller passes the loss as a
        // positive number.
        if (_textLoseCount is not null) _textLoseCount.Text = "-" + context.LoseWinStreakCount.ToString(CultureInfo.InvariantCulture);
        // A restart request swaps the leave button for the restart button; both lead to
        // OnClickedConfirm.
        _buttonLeave?.SceneObject.SetActive(!context.IsRequestRestart);
        _buttonRestart?.SceneObject.SetActive(context.IsRequestRestart);
    }

    protected override void OnEnable()
    {
        if (_buttonClose is not null) _buttonClose.OnClick += OnClickedClose;
        if (_buttonLeave is not null) _buttonLeave.OnClick += OnClickedConfirm;
        if (_buttonRestart is not null) _buttonRestart.OnClick += OnClickedConfirm;
    }

    protected override void OnDisable()
    {
        if (_buttonClose is not null) _buttonClose.OnClick -= OnClickedClose;
        if (_buttonLeave is not null) _buttonLeave.OnClick -= OnClickedConfirm;
        if (_buttonRestart is not null) _buttonRestart.OnClick -= OnClickedConfirm;
    }

    private void OnClickedClose()
    {
        Vibrate(VibrationPlaceId.ClickedEnterMainScreen);
        // Before SetData there is no context, and a click only vibrates.
        _cachedUIContext?.ActionOnClickedClose?.Invoke();
    }

    private void OnClickedConfirm()
    {
        Vibrate(VibrationPlaceId.ClickedRestart);
        _cachedUIContext?.ActionOnClickedConfirm?.Invoke();
    }

    private static void Vibrate(string placeId)
    {
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(placeId);
    }
}
