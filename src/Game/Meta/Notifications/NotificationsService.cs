using System.Collections;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;

namespace VazezeZezureduv.Notifications;

/// <summary>
/// The game's reminders. Until they are built it registers itself and completes its set-up without
/// asking for a permission; a set-up that fails still counts as done, with notifications off, so
/// start-up never waits on it.
/// </summary>
public class NotificationsService : Behaviour, IService, ILoadableAppService, IUnLoadableAppService
{
    private bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    /// <summary>Whether reminders may be posted; false after a failed set-up.</summary>
    public bool IsNotificationsAllowed { get; private set; }

    /// <summary>The permission step; replaced in tests to make the set-up fail or hang.</summary>
    internal Func<CancellationToken, Task<bool>> AskPermission { get; set; } = _ => Task.FromResult(false);

    public void Load() => ServiceLocator.Register(this);

    public void UnLoad() => ServiceLocator.UnRegister<NotificationsService>();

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
