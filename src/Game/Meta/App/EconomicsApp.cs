using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

/// <summary>
/// The meta app: owns the app-service host, registers itself as a service and listens to the level's results.
/// </summary>
public class EconomicsApp : Behaviour, IService,
    IMessageHandler<MessageGameLevelWin>,
    IMessageHandler<MessageGameLevelLose>,
    IMessageHandler<MessageUseBoosterResponse>,
    IMessageHandler<MessageBoosterIsAvailableOnLevel>,
    IMessageHandler<MessageGameLevelPause>,
    IMessageHandler<MessageGameLevelLoadCompleted>
{
    private Common.App? _app;
    private UILocalizationConfig _localizationConfig = new();
    private EconomicsConfig _economicsConfig = new();
    private bool _isLevelLoadCompleted;
    private object? _uiContextGameScreen;

    /// <summary>The host of the app services; set before the object becomes active.</summary>
    public Common.App? App
    {
        get => _app;
        set => _app = value;
    }

    public UILocalizationConfig LocalizationConfig
    {
        get => _localizationConfig;
        set => _localizationConfig = value;
    }

    public EconomicsConfig EconomicsConfig
    {
        get => _economicsConfig;
        set => _economicsConfig = value;
    }

    /// <summary>The game-screen context the level handed over with its last load completion.</summary>
    public object? UIContextGameScreen => _uiContextGameScreen;

    protected override void OnCreate()
    {
        RequireApp().Load();
        ServiceLocator.Register(this);
        this.RegisterHandler<MessageGameLevelWin>();
        this.RegisterHandler<MessageGameLevelLose>();
        this.RegisterHandler<MessageUseBoosterResponse>();
        this.RegisterHandler<MessageBoosterIsAvailableOnLevel>();
        this.RegisterHandler<MessageGameLevelPause>();
    }

    /// <summary>Called once by the entry point after the SDK is up and the main scene is loaded.</summary>
    public void Setup() => RequireApp().Setup();

    protected override void OnDestroy()
    {
        this.UnRegisterHandler<MessageGameLevelWin>();
        this.UnRegisterHandler<MessageGameLevelLose>();
        this.UnRegisterHandler<MessageUseBoosterResponse>();
        this.UnRegisterHandler<MessageBoosterIsAvailableOnLevel>();
        this.UnRegisterHandler<MessageGameLevelPause>();
        ServiceLocator.UnRegister<EconomicsApp>();
        RequireApp().UnLoad();
    }

    /// <summary>Starts opening the current level and returns at once.</summary>
    public void StartCurrentLevel(bool isIgnoreLivesCheck) => AsyncTryStartCurrentLevel(isIgnoreLivesCheck).Forget();

    // The level side of the start: ask for the level and wait until it reports loaded. The mark is
    // cleared before the request, so a completion sent inside the request's own dispatch is kept.
    private async Task AsyncTryStartCurrentLevel(bool isIgnoreLivesCheck)
    {
        var levelNumber = ServiceLocator.Resolve<ProgressLevelService>().LevelNumber;
        this.RegisterHandler<MessageGameLevelLoadCompleted>();
        try
        {
            _isLevelLoadCompleted = false;
            this.DispatchMessage(new MessageRequestGameLevelLoad { LevelNumber = levelNumber });
            await GameTask.WaitUntil(() => _isLevelLoadCompleted, DestroyCancellationToken);
        }
        finally
        {
            this.UnRegisterHandler<MessageGameLevelLoadCompleted>();
        }
    }

    public void Handle(MessageGameLevelLoadCompleted message)
    {
        _uiContextGameScreen = message.UIContextGameScreen;
        _isLevelLoadCompleted = true;
    }

    // The end-of-level, lose, booster and pause flows of the meta game attach here.
    public void Handle(MessageGameLevelWin message) { }
    public void Handle(MessageGameLevelLose message) { }
    public void Handle(MessageUseBoosterResponse message) { }
    public void Handle(MessageBoosterIsAvailableOnLevel message) { }
    public void Handle(MessageGameLevelPause message) { }

    private Common.App RequireApp() =>
        _app ?? throw new InvalidOperationException($"{nameof(EconomicsApp)} on '{Name}' has no app-service host set.");
}
