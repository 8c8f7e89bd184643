using System.Collections;
using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Engine.Core;
using Engine.Diagnostics;
using VazezeZezureduv.App;
using VazezeZezureduv.Notifications;

namespace VazezeZezureduv.Sample;

/// <summary>
/// The shortest start-up of a game on the meta framework: the SDK, the main scene (when the entry
/// scene is a scene of its own), the meta app's set-up, the notification permission and the meta
/// app's start; then it destroys itself. A meta app that never registers keeps it waiting, with a
/// warning in the log every few seconds.
/// </summary>
public sealed class SampleEntryPoint : Behaviour
{
    public const string LogPrefix = "Sample start-up: ";
    public const float MetaAppWarningIntervalSec = 5f;

    internal bool _isMultipleScenes;
    internal string _entrySceneName = "";
    internal string _mainSceneName = "";

    public void SetUp(bool isMultipleScenes, string entrySceneName, string mainSceneName)
    {
        _isMultipleScenes = isMultipleScenes;
        _entrySceneName = entrySceneName;
        _mainSceneName = mainSceneName;
    }

    protected override void OnCreate()
    {
        if (_isMultipleScenes) SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnStart() => StartRoutine(CoStart());

    public IEnumerator CoStart()
    {
        var sdk = Routines.Start(VantorixWrapper.InitializeEnumerator());
        while (sdk.IsRunning) yield return Wait.NextFrame;
        Log.Info(LogPrefix + "the SDK is ready");

        if (_isMultipleScenes)
        {
            yield return Wait.EndOfFrame;
            var scenes = Runtime.Require.Scenes;
            if (scenes.GetSceneByName(_mainSceneName) is null)
            {
                var load = scenes.LoadAsync(_mainSceneName, LoadSceneMode.Single);
                yield return load;
                if (load.IsFaulted) throw load.Exception!.GetBaseException();
            }
            else if (scenes.GetSceneByName(_entrySceneName) is { } entry)
            {
                yield return scenes.UnloadAsync(entry);
            }
            yield return Wait.EndOfFrame;
            scenes.SetActiveScene(scenes.GetSceneByName(_mainSceneName)
                                  ?? throw new InvalidOperationException($"The scene \"{_mainSceneName}\" is not loaded."));
        }

        var started = Time.RealtimeSinceStartup;
        var warnings = 0;
        while (!ServiceLocator.IsRegistered<EconomicsApp>())
        {
            var waited = Time.RealtimeSinceStartup - started;
            if (waited >= (warnings + 1) * MetaAppWarningIntervalSec)
            {
                warnings++;
                Log.Warning($"{LogPrefix}still waiting for the meta app to register, after {waited:0} s.", this);
            }
            yield return Wait.NextFrame;
        }

        var economicsApp = ServiceLocator.Resolve<EconomicsApp>();
        economicsApp.Setup();
        if (ServiceLocator.IsRegistered<NotificationsService>())
        {
            var setup = Routines.Start(ServiceLocator.Resolve<NotificationsService>().CoHandlePermissionAndCompleteSetup());
            while (setup.IsRunning) yield return Wait.NextFrame;
        }
        Log.Info(LogPrefix + "starting the meta app");
        economicsApp.StartApp();
        SceneObject.Destroy(SceneObject);
    }
}
