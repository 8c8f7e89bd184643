using System.Collections;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using VantorixSDK.Module.Notifications;

namespace VazezeZezureduv.Notifications;

/// <summary>
/// The game's reminders: at set-up it lets the SDK's notification controller ask for the permission,
/// clears what is still scheduled and runs each registrar in order. A set-up that fails still counts
/// as done, with notifications off, so start-up never waits on it.
/// </summary>
public class NotificationsService : Behaviour, IService, ILoadableAppService, IUnLoadableAppService
{
    internal NotificationController? _notificationController;
    internal List<NotificationsControllerEntry> _controllers = [];

    /// <summary>The SDK's controller, and the registrars it runs in order at set-up.</summary>
    public void SetUp(NotificationController notificationController, List<NotificationsControllerEntry> controllers)
    {
        _notificationController = notificationController;
        _controllers = controllers;
    }

    private NotificationsConfig _cachedNotificationsConfig = new();
    private bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    /// <summary>The section taken at load; tests set their own.</summary>
    internal NotificationsConfig Config
    {
        get => _cachedNotificationsConfig;
        set => _cachedNotificationsConfig = value ?? new NotificationsConfig();
    }

    /// <summary>Whether reminders may be posted; false after a failed set-up.</summary>
    public bool IsNotificationsAllowed { get; private set; }

    /// <summary>The permission step; replaced in tests to make the set-up fail or hang.</summary>
    internal Func<CancellationToken, Task<bool>> AskPermission { get; set; }

    public NotificationsService() => AskPermission = _ => InitializeController();

    public void Load()
    {
        if (ServiceLocator.IsRegistered<VazezeZezureduv.App.EconomicsApp>())
            _cachedNotificationsConfig = ServiceLocator.Resolve<VazezeZezureduv.App.EconomicsApp>().EconomicsConfig.NotificationsConfig;
        ServiceLocator.Register(this);
    }

    public void UnLoad()
    {
        foreach (var registrar in _controllers) registrar?.DeInitialize();
        ServiceLocator.UnRegister<NotificationsService>();
    }

    private async Task<bool> InitializeController()
    {
        if (_notificationController is not { } controller) return false;
        await controller.Initialize(new LoggerEmpty());
        return controller.Presenter?.Platform.IsNotificationsAllowed ?? false;
    }

    /// <summary>Runs the set-up and ends once the service reports itself initialised.</summary>
    public IEnumerator CoHandlePermissionAndCompleteSetup()
    {
        AsyncHandlePermissionAndCompleteSetup().Forget();
        while (!_isInitialized) yield return null;
    }

    public async Task AsyncHandlePermissionAndCompleteSetup()
    {
        try
        {
            IsNotificationsAllowed = await AskPermission(DestroyCancellationToken);
            if (_notificationController is { Presenter: not null } controller)
            {
                controller.CancelNotifications();
                foreach (var registrar in _controllers) registrar?.Initialize(controller, _cachedNotificationsConfig);
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            IsNotificationsAllowed = false;
            Log.Error($"Notifications: the set-up failed, reminders stay off: {e.Message}", this);
        }
        finally
        {
            _isInitialized = true;
        }
    }
}
