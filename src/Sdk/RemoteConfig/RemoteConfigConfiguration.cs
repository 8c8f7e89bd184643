namespace VantorixSDK.Module.RemoteConfig;

/// <summary>The remote-configuration module's registration step, called once before the SDK starts.</summary>
public static class RemoteConfigConfiguration
{
    public static void Configure()
    {
        // The only classes remote values may ever fill.
        RemoteDataRegistry.Register<FilterData>();
        RemoteDataRegistry.Register<AbTestData>();
        Vantorix.ServiceLocator.Bind<RemoteConfigSettings>().FromInstance(Vantorix.Settings.GetSection<RemoteConfigSettings>());
        Vantorix.ServiceLocator.AddInstaller(new RemoteConfigModuleInitializer());
    }
}
