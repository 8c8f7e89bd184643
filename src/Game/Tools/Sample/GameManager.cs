/*
 * Receives the level requests as messages and owns the one level instance made from the template.
 * Load and restart both go through NewRequest, which cancels the waiting answer and hands out a
 * new token, then finish in an async method that dispatches the completion message. The level
 * number stored by a load is reused by later restarts and by CreateContext. SetUp has to supply
 * the template before the first load, or the request is answered without a level object.
 */
using System.Globalization;
using System.Numerics;
using Common.Message;
using Engine.Core;
using Engine.Core.Tasks;
using VazezeZezureduv.SharedMessages;

namespace PuzzleSampleProject;

/// <summary>
/// The sample's side of the level contract: loads, restarts and unloads the level object on the meta
/// app's requests and answers each load and restart half a second later with the game-screen context.
/// Only the newest request is answered: a newer one, or the manager's end, cancels the one still waiting.
/// </summary>
public sealed class GameManager : Behaviour,
    IMessageHandler<MessageRequestGameLevelLoad>,
    IMessageHandler<MessageRequestGameLevelUnLoad>,
    IMessageHandler<MessageRequestGameLevelRestart>,
    IMessageHandler<MessageGameKeepPlaying>
{
    public const int AdditionalTimeInSec = 10;
    public const int LevelTimerInSec = 15;
    public const double AnswerDelayInSec = 0.5;
    public const string LoseReasonOutOfTime = "OutOfTime";

    internal SceneObject? _levelTemplate;
    private SceneObject? _levelInstance;
    private int _cachedLevelNumber;
    /// <summary>
    /// Stays set after its answer is sent, until the next request, an unload or the destruction of
    /// the manager; cancelling it then has no effect.
    /// </summary>
    private CancellationTokenSource? _pendingRequest;

    public void SetUp(SceneObject levelTemplate) => _levelTemplate = levelTemplate;

    /// <summary>The level object in the scene, if any.</summary>
    public SceneObject? LevelInstance => _levelInstance is { IsAlive: true } level ? level : null;

    public int CachedLevelNumber => _cachedLevelNumber;

    /// <summary>
    /// True for 3, 6 and 9, and also for 0, whose remainder is 0.
    /// </summary>
    public static bool IsLevelWithTimer(int levelNumber) => levelNumber % 3 == 0;

    /// <summary>
    /// Handlers are tied to creation and destruction, not to enabling, so a disabled manager still
    /// receives requests.
    /// </summary>
    protected override void OnCreate()
    {
        this.RegisterHandler<MessageRequestGameLevelLoad>();
        this.RegisterHandler<MessageRequestGameLevelUnLoad>();
        this.RegisterHandler<MessageRequestGameLevelRestart>();
        this.RegisterHandler<MessageGameKeepPlaying>();
    }

    protected override void OnDestroy()
    {
        this.UnRegisterHandler<MessageRequestGameLevelLoad>();
        this.UnRegisterHandler<MessageRequestGameLevelUnLoad>();
        this.UnRegisterHandler<MessageRequestGameLevelRestart>();
        this.UnRegisterHandler<MessageGameKeepPlaying>();
        CancelPendingRequest();
    }

    public void Handle(MessageRequestGameLevelLoad message)
    {
        var token = NewRequest();
        _cachedLevelNumber = message.LevelNumber;
        // A load without an unload before it replaces the level, so no second set of cubes catches taps.
        DestroyLevel();
        InstantiateLevel();
        AsyncAnswerLoad(token).Forget();
    }

    /// <summary>
    /// The old level goes at once but the new one appears only after the delay, so an unload
    /// arriving in between leaves the scene empty. The level number is the one cached by the last
    /// load.
    /// </summary>
    public void Handle(MessageRequestGameLevelRestart message)
    {
        var token = NewRequest();
        DestroyLevel();
        AsyncRestart(token).Forget();
    }

    public void Handle(MessageRequestGameLevelUnLoad message)
    {
        // Cancelling first keeps a waiting restart from creating a level after this unload.
        CancelPendingRequest();
        DestroyLevel();
    }

    public void Handle(MessageGameKeepPlaying message)
    {
        // Uses the level number in the message, not the cached one. Level 6 lost to OutOfTime
        // gains 10 seconds; level 7, or a loss by tapping a cube, gains nothing.
        if (IsLevelWithTimer(message.LevelNumber) && string.Equals(message.LoseReasonId, LoseReasonOutOfTime, StringComparison.Ordinal))
            this.DispatchMessage(new MessageGameTimerAdded { ValueInSec = AdditionalTimeInSec });
    }

    /// <summary>
    /// The format takes the level number as {0}. With "start level {0}", level 6 gives "start level
    /// 6" and a 15 second timer, while level 7 gets 0 seconds.
    /// </summary>
    public UIContextGameScreen CreateContext(string messageFormat) => new()
    {
        TimerInSec = IsLevelWithTimer(_cachedLevelNumber) ? LevelTimerInSec : 0,
        Message = string.Format(CultureInfo.InvariantCulture, messageFormat, _cachedLevelNumber),
        GameManager = this,
    };

    private async Task AsyncAnswerLoad(CancellationToken token)
    {
        await GameTask.Delay(AnswerDelayInSec, cancellation: token);
        this.DispatchMessage(new MessageGameLevelLoadCompleted { UIContextGameScreen = CreateContext("start level {0}") });
    }

    private async Task AsyncRestart(CancellationToken token)
    {
        await GameTask.Delay(AnswerDelayInSec, cancellation: token);
        // Runs only if the delay was not cancelled, and before the message, so listeners find the
        // new level in place.
        InstantiateLevel();
        this.DispatchMessage(new MessageGameLevelRestartCompleted { UIContextGameScreen = CreateContext("restart level {0}") });
    }

    private void InstantiateLevel()
    {
        if (_levelTemplate is not null) _levelInstance = SceneObject.Instantiate(_levelTemplate, Vector3.Zero, Quaternion.Identity);
    }

    private void DestroyLevel()
    {
        if (_levelInstance is null) return;
        SceneObject.Destroy(_levelInstance);
        // Clearing the field makes a second call do nothing, as when an unload follows another.
        _levelInstance = null;
    }

    /// <summary>
    /// The older source is cancelled before the field is replaced, which is what keeps a single
    /// answer pending. Linking to the destroy token also ends the wait when the manager is
    /// destroyed.
    /// </summary>
    private CancellationToken NewRequest()
    {
        CancelPendingRequest();
        _pendingRequest = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        return _pendingRequest.Token;
    }

    private void CancelPendingRequest()
    {
        _pendingRequest?.Cancel();
        _pendingRequest?.Dispose();
        _pendingRequest = null;
    }
}
