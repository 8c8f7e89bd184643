/*
 * Turns a booster request into a timed label and, once the time is up, two messages: the level's
 * first action, then the response. One cancellation source stands for the running notice and is
 * shared by the request handler, the async wait and the disable callback. Starting a notice goes
 * through StopNotice first, so at most one is current.
 */
using System.Numerics;
using Common.Message;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.SharedMessages;

namespace PuzzleSampleProject;

/// <summary>
/// Answers booster requests after a short notice on screen. A new request ends the notice still
/// running, whose answer is then never sent.
/// </summary>
public sealed class BoosterController : Behaviour, IMessageHandler<MessageUseBoosterRequest>
{
    public const double NoticeDurationInSec = 2.0;

    internal List<BoosterTextColor> _boosterColors = [];
    internal Label? _textBoosterUse;
    private Vector4 _defaultColor = Modules.UI.UIStyle.LightText;
    private CancellationTokenSource? _runningNotice;

    public void SetUp(Label textBoosterUse, List<BoosterTextColor> boosterColors, Vector4 defaultColor)
    {
        _textBoosterUse = textBoosterUse;
        _boosterColors = boosterColors;
        _defaultColor = defaultColor;
        textBoosterUse.SceneObject.SetActive(false);
    }

    public bool IsNoticeRunning => _runningNotice is not null;

    protected override void OnEnable() => this.RegisterHandler<MessageUseBoosterRequest>();

    protected override void OnDisable()
    {
        this.UnRegisterHandler<MessageUseBoosterRequest>();
        StopNotice();
    }

    /// <summary>
    /// StopNotice has to come before the field is overwritten, or the older notice would keep
    /// running and send its answer as well. The linked source ends the wait on either a newer
    /// request or the destruction of this component. A null id is handled as an empty one.
    /// </summary>
    public void Handle(MessageUseBoosterRequest message)
    {
        StopNotice();
        _runningNotice = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        AsyncShowNotice(message.BoosterId ?? "", _runningNotice).Forget();
    }

    /// <summary>
    /// The label is optional: without one the wait and both messages still happen. Cancelling the
    /// token ends the method at the delay, so nothing after it runs, and StopNotice hides the label
    /// instead.
    /// </summary>
    private async Task AsyncShowNotice(string boosterId, CancellationTokenSource notice)
    {
        if (_textBoosterUse is { } text)
        {
            // An id without a colour of its own takes the default one rather than failing the request.
            text.Color = _boosterColors.FirstOrDefault(c => string.Equals(c.BoosterId, boosterId, StringComparison.Ordinal))?.TextColor ?? _defaultColor;
            text.Text = "Used " + boosterId + "!";
            text.SceneObject.SetActive(true);
        }
        await GameTask.Delay(NoticeDurationInSec, cancellation: notice.Token);
        // The field is cleared before the messages go out, so a handler that answers with a new
        // request finds no notice to stop, rather than a source already disposed.
        if (_runningNotice == notice) _runningNotice = null;
        notice.Dispose();
        _textBoosterUse?.SceneObject.SetActive(false);
        this.DispatchMessage(new MessageGamePerformedFirstActionOnLevel());
        this.DispatchMessage(new MessageUseBoosterResponse { BoosterId = boosterId, IsUsed = true });
    }

    private void StopNotice()
    {
        if (_runningNotice is null) return;
        _runningNotice.Cancel();
        _runningNotice.Dispose();
        _runningNotice = null;
        _textBoosterUse?.SceneObject.SetActive(false);
    }
}
