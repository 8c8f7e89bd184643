/*
 * Starts the registered modules in a coroutine and reports timing and progress along the way.
 * AddInitializer collects them, InitializeAllModules walks a copy and hands each module not yet
 * initialized to RunBounded, and PostInitialize runs only after that walk is over. Registration
 * closes and a repeated run becomes a no-op once _isInitialized is set, which is the last step.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Locator;
using VantorixSDK.Logging;

namespace VantorixSDK.Core.Initialization;

/// <summary>
/// Initialises the installed modules one after another in <see cref="ModuleType"/> order. Each
/// module's routine runs on its own, bounded by <see cref="ModuleTimeoutSeconds"/> of real time
/// (modules that wait for the player excepted), so one that fails or never ends cannot keep the
/// game from starting.
/// </summary>
public sealed class ModulesInitializer : IModulesInitializer, IResolvable
{
    private readonly SortedDictionary<ModuleType, IModuleInitializer> _modulesInitializers = [];
    private IServiceLocator? _serviceLocator;
    private ILogger? _logger;
    private bool _isInitialized;

    /// <summary>
    /// Raised when a module's turn ends, also after a failure or timeout; IsModuleInitialized tells
    /// whether the module itself reports success.
    /// </summary>
    public event Action<ModuleType>? OnModuleInitialized;

    public event Action<float>? ModuleInitializationProgress;

    /// <summary>How long one module may take before start-up goes on without it.</summary>
    public static float ModuleTimeoutSeconds { get; set; } = 15f;

    public bool IsInitialized => _isInitialized;

    private IServiceLocator Locator => _serviceLocator ?? Vantorix.ServiceLocator;

    private ILogger Logger => _logger ?? Vantorix.Logger;

    /// <summary>
    /// Called by the locator's strategy right after construction. Until then Locator and Logger
    /// fall back to the Vantorix statics.
    /// </summary>
    public void ResolveDependencies()
    {
        _serviceLocator = Vantorix.ServiceLocator;
        _logger = _serviceLocator.Resolve<ILogger>();
    }

    /// <summary>
    /// Takes one initializer per module type; the first stays. A refusal is logged and returned as
    /// false, never thrown.
    /// </summary>
    public bool AddInitializer(IModuleInitializer initializer)
    {
        if (_isInitialized)
        {
            Logger.LogError("Cannot add module initializer, when modules already initialized.");
            return false;
        }
        if (initializer is null)
        {
            Logger.LogError("Initializer cannot be null.");
            return false;
        }
        if (_modulesInitializers.ContainsKey(initializer.Module))
        {
            Logger.LogError($"{initializer.Module} initializer already added!");
            return false;
        }
        _modulesInitializers.Add(initializer.Module, initializer);
        return true;
    }

    public bool IsModuleInitialized(ModuleType type) =>
        _modulesInitializers.TryGetValue(type, out var initializer) && initializer.IsInitialized;

    public IEnumerator InitializeAllModules()
    {
        if (_isInitialized) yield break;
        var observer = Locator.Resolve<IInitObserver>();
        // Copied because the loop yields between modules, and adding an initializer meanwhile
        // would break enumeration of the live dictionary.
        var modules = _modulesInitializers.Values.ToArray();
        // Equal share per module: with four modules each finished turn adds 0.25. The zero case
        // avoids dividing by an empty set.
        var progressPerModule = modules.Length == 0 ? 0f : 1f / modules.Length;
        var loadingProgress = 0f;
        foreach (var module in modules)
        {
            if (module.IsInitialized) continue;
            var startTime = observer?.CurrentTime ?? 0f;
            Logger.LogInfo($"{module.Module} Module Initialization");
            yield return RunBounded(module);
            observer?.SetModuleInitTime(module.Module, startTime);
            loadingProgress += progressPerModule;
            ModuleInitializationProgress?.Invoke(loadingProgress);
            OnModuleInitialized?.Invoke(module.Module);
        }
        // Modules skipped above add no share, and float shares may not sum to exactly 1, so
        // completion is reported explicitly.
        ModuleInitializationProgress?.Invoke(1f);
        foreach (var module in modules)
        {
            // Guarded per module, so one that throws here does not keep the later ones from their
            // post-initialization.
            try { module.PostInitialize(); }
            catch (Exception e)
            {
                Logger.LogError($"{module.Module} post-initialization failed: {e.Message}");
                Engine.Diagnostics.Log.Exception(e);
            }
        }
        _isInitialized = true;
    }

    private IEnumerator RunBounded(IModuleInitializer module)
    {
        IEnumerator body;
        // Only the call that obtains the routine is guarded here. If Initialize is an iterator,
        // its body has not run yet and its exceptions surface inside the started routine.
        try { body = module.Initialize(); }
        catch (Exception e)
        {
            Logger.LogError($"{module.Module} Module Initialization failed: {e.Message}");
            Engine.Diagnostics.Log.Exception(e);
            yield break;
        }
        // A routine of its own: an exception inside ends the module's start, not the whole start-up.
        var routine = Routines.Start(body);
        // Fixed when the module starts: at 40 s with the default limit of 15 s, the module is
        // stopped from 55 s on. A later change of the limit affects only modules started after it.
        var deadline = SdkTime.RealtimeSinceStartup + ModuleTimeoutSeconds;
        var bounded = module is not IUserDependentModule;
        // Checks the routine, then the clock, on each pass, so a module that has already ended is
        // never reported as timed out.
        while (routine.IsRunning)
        {
            if (bounded && SdkTime.RealtimeSinceStartup >= deadline)
            {
                Logger.LogError($"{module.Module} Module Initialization did not end within {ModuleTimeoutSeconds:0.#} s; going on without it.");
                routine.Stop();
                yield break;
            }
            yield return null;
        }
    }
}
