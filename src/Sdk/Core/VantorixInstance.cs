/*
 * Builds the SDK's persistent scene object and drives start-up on it. Create attaches the
 * dispatchers and the routine runner and binds them in the locator; InitializeInternal later runs
 * the installers, then the modules, and finally marks the SDK initialised. Progress and state are
 * published through the static Vantorix class, which also holds the instance.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.DataSaving;
using VantorixSDK.Core.Device;
using VantorixSDK.Core.Locator;
using VantorixSDK.Core.Web;

namespace VantorixSDK;

/// <summary>
/// The SDK's one object: it lives on the persistent "Vantorix" scene object beside the dispatchers
/// and the routine runner, and runs the start-up.
/// </summary>
public sealed class VantorixInstance : Behaviour
{
    public const string ObjectName = "Vantorix";

    private IInitObserver _initObserver = null!;
    private float _initStartTime;
    private bool _isInitializationInvoked;

    public bool IsInitializationInvoked => _isInitializationInvoked;

    /// <summary>
    /// Vantorix.Instance stores the result only after this returns, so nothing called from here may
    /// read that property: it would start a second Create.
    /// </summary>
    internal static VantorixInstance Create(IServiceLocator locator)
    {
        var go = new SceneObject(ObjectName);
        SceneObject.KeepAcrossLoads(go);
        var instance = go.AddComponent<VantorixInstance>();

        var observer = new InitObserver();
        instance._initObserver = observer;
        locator.Bind<IInitObserver>().FromInstance(observer);
        // The clock starts before the other components are added, and InitializeInternal passes
        // this start time on for the Core module.
        observer.InitStarted();
        instance._initStartTime = observer.CurrentTime;

        var dispatcher = go.AddComponent<MainThreadDispatcher>();
        var engineEvents = go.AddComponent<EngineEventsDispatcher>();
        var runner = go.AddComponent<RoutineRunner>();
        var orientation = go.AddComponent<ScreenOrientationService>();

        locator.Bind<VantorixInstance>().FromInstance(instance);
        locator.Bind<MainThreadDispatcher>().FromInstance(dispatcher);
        locator.Bind<IEngineEventsDispatcher>().FromInstance(engineEvents);
        locator.Bind<IRoutineRunner>().FromInstance(runner);
        locator.Bind<IScreenOrientationService>().FromInstance(orientation);

        AppState.Initialize();
        return instance;
    }

    internal IEnumerator InitializeInternal()
    {
        var locator = Vantorix.ServiceLocator;
        // No yield separates this check from setting the flag below, so two callers cannot both
        // get through.
        if (_isInitializationInvoked)
        {
            Vantorix.Logger.LogWarning("Vantorix initialization has already begun");
            // A caller that treats the end of this routine as "SDK ready" must not go on early.
            while (!Vantorix.IsInitialized) yield return null;
            yield break;
        }

        if (locator.Resolve<IWebPresenter>() is null)
        {
            var native = SceneObject.AddComponent<NativeWebPresenter>();
            locator.Bind<IWebPresenter>().FromInstance(native);
        }

        // Set before the started event is raised, so a handler that starts the SDK again waits in
        // the loop above.
        _isInitializationInvoked = true;
        Vantorix.RaiseInitializationStarted();
        Vantorix.AddDataSaverIfNeeded();

        if (locator is ServiceLocator concrete) concrete.ProcessInstallers();
        _initObserver.SetModuleInitTime(ModuleType.Core, _initStartTime);
        Vantorix.CurrentInitializationProgress = Vantorix.InitializationProgressBeforeModulesInit;

        var modules = Vantorix.ModulesInitializer;
        if (modules is not null)
        {
            // Both subscriptions must precede InitializeAllModules, or the events of the first
            // modules would be missed.
            Vantorix.ForwardModuleInitialized(modules);
            modules.ModuleInitializationProgress += OnModulesProgress;
            yield return modules.InitializeAllModules();
            modules.ModuleInitializationProgress -= OnModulesProgress;
        }

        yield return Wait.EndOfFrame;

        // Also reached when there is no modules initializer. Progress is 1 before MarkInitialized
        // runs the waiting actions and lets repeated callers finish.
        Vantorix.CurrentInitializationProgress = 1f;
        _initObserver.InitCompleted();
        Vantorix.MarkInitialized();
    }

    /// <summary>
    /// Maps the modules' 0 to 1 onto the remaining 0.1 to 1, so 0.5 is reported as 0.1 + 0.9 * 0.5
    /// = 0.55.
    /// </summary>
    private static void OnModulesProgress(float progress) =>
        Vantorix.CurrentInitializationProgress = Vantorix.InitializationProgressBeforeModulesInit
                                                 + (1f - Vantorix.InitializationProgressBeforeModulesInit) * progress;
}
