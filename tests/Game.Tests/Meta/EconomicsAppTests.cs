using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Meta;

public class EconomicsAppTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 5, 4, 8, 0, 0)) });

    public void Dispose() => _runtime.Dispose();

    private static EconomicsApp BuildMetaApp()
    {
        var host = new SceneObject("App").AddComponent<App>();
        new SceneObject("PlainClassBootstrap", host.Transform).AddComponent<PlainClassBootstrapEconomics>();
        var holder = new SceneObject("EconomicsApp");
        holder.SetActive(false); // the host reference is set before the meta app is created, as in a scene
        var meta = holder.AddComponent<EconomicsApp>();
        meta.App = host;
        holder.SetActive(true);
        return meta;
    }

    [Fact]
    public void The_meta_app_brings_the_services_up_and_takes_them_down()
    {
        var meta = BuildMetaApp();
        Assert.Same(meta, ServiceLocator.Resolve<EconomicsApp>());
        Assert.True(ServiceLocator.IsRegistered<IAppService>());
        Assert.False(ServiceLocator.IsRegistered<CoinsService>());

        meta.Setup();
        Assert.Equal(1, ServiceLocator.Resolve<ProgressLevelService>().LevelNumber);
        Assert.True(ServiceLocator.Resolve<VazezeZezureduv.SaveLoad.SaveLoadService>().IsLoaded);
        Assert.Equal(new DateTime(2026, 5, 4, 8, 0, 0), ServiceLocator.Resolve<IDateTimeService>().UtcNow);

        SceneObject.Destroy(meta.SceneObject);
        _runtime.Step(0.02f);

        Assert.False(ServiceLocator.IsRegistered<EconomicsApp>());
        Assert.False(ServiceLocator.IsRegistered<IAppService>());
        Assert.False(ServiceLocator.IsRegistered<CoinsService>());
        Assert.False(ServiceLocator.IsRegistered<IDateTimeService>());
        Assert.False(ServiceLocator.IsRegistered<VazezeZezureduv.SaveLoad.SaveLoadService>());
    }

    private sealed class InstantLevel
    {
        public int Requested;
        public void OnRequest(MessageRequestGameLevelLoad m)
        {
            Requested = m.LevelNumber;
            new object().DispatchMessage(new MessageGameLevelLoadCompleted { UIContextGameScreen = "context" });
        }
    }

    [Fact]
    public void A_level_that_answers_inside_the_request_still_completes_the_start()
    {
        var meta = BuildMetaApp();
        meta.Setup();
        ServiceLocator.Resolve<ProgressLevelService>().SetLevelNumber(4);
        var level = new InstantLevel();
        MessageManager<MessageRequestGameLevelLoad>.Register(level.OnRequest);
        try
        {
            meta.StartCurrentLevel(isIgnoreLivesCheck: false);
            _runtime.Step(0.02f);

            Assert.Equal(4, level.Requested);
            Assert.Equal("context", meta.UIContextGameScreen);
            // The answer handler is gone once the start is done.
            new object().DispatchMessage(new MessageGameLevelLoadCompleted());
            Assert.Equal("context", meta.UIContextGameScreen);
        }
        finally
        {
            MessageManager<MessageRequestGameLevelLoad>.UnRegister(level.OnRequest);
            SceneObject.Destroy(meta.SceneObject);
            _runtime.Step(0.02f);
        }
    }
}
