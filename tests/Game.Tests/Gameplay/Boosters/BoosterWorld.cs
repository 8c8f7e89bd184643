/*
 * Builds the complete setting that booster tests run in and tears it down again. The constructor
 * first puts the booster, tutorial and timer settings into the level pack, then registers the
 * services, and only then creates the managers and buttons that depend on them. Tests call Load to
 * bring in level 1, then act through Buttons or Manager and read the results from Coins, Timer and
 * Analytics. Service registration is global, so each world must be disposed before another is
 * built.
 */
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Game.Gameplay.Boosters;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Hud;
using Game.Gameplay.Timer;
using Support;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using static Support.CreatureLevels;

namespace Game.Tests.Gameplay.Boosters;

/// <summary>
/// A level scene with the creature, the level timer, the booster manager and the menu's booster cards
/// and one-use buttons, with test coins and a recording analytics service registered.
/// </summary>
internal sealed class BoosterWorld : IDisposable
{
    public readonly GameHarness H;
    public readonly LevelBoosterManager Manager;
    public readonly TimerManager Timer;
    public readonly CoinsService Coins = new();
    public readonly ProgressLevelService Progress = new();
    /// <summary>
    /// Filled by the sender passed to the analytics service, in the order the events were sent.
    /// </summary>
    public readonly List<(string name, IReadOnlyDictionary<string, object> properties)> Analytics = [];
    public readonly Dictionary<BoosterButtonType, BaseBooster> Buttons = [];

    public BoosterWorld(LevelBoosterConfig? boosters, int coins = 1000, LevelTutorialConfig? tutorial = null, int levelSeconds = 60)
    {
        H = Harness(Level("boost", new Item("target", new Vector3(0, 0, 30), 1, Target: true)));
        // The settings go into the first level pack before any test calls Load, which brings in
        // level 1. A null booster config is allowed and stands for a level without boosters.
        var pack = H.Levels.levels[0];
        pack.levelBoosterConfig = boosters;
        pack.tutorialConfig = tutorial;
        pack.completionCondition = new LevelCompletionConfig { levelHasTimer = true, time = levelSeconds, fullReward = 100 };

        Coins.SetCoins(coins);
        ServiceLocator.Register(Coins);
        ServiceLocator.Register(Progress);
        var analytics = new AnalyticsWrapperService();
        // The real analytics service runs here with only its sender replaced, so the recorded
        // names and properties are the ones it produces itself.
        analytics.Load(Progress, new ForwardingSender(Analytics));
        ServiceLocator.Register(analytics);

        var managers = new SceneObject("Boosters");
        Timer = managers.AddComponent<TimerManager>();
        Manager = managers.AddComponent<LevelBoosterManager>();
        var canvas = new SceneObject("Canvas").AddComponent<Engine.UI.Canvas>();
        foreach (var type in new[] { BoosterButtonType.GenericSizeUp, BoosterButtonType.GenericTimeBoost, BoosterButtonType.GenericExpBoost })
            Add(BoosterButtons.CreateGeneric(canvas.Transform, type, Vector2.Zero, Vector2.Zero));
        foreach (var type in new[] { BoosterButtonType.SingleUseSizeUp, BoosterButtonType.SingleUseSpeedUp })
            Add(BoosterButtons.CreateSingleUse(canvas.Transform, type, Vector2.Zero, Vector2.Zero));
        // A few frames let the new managers and buttons finish starting before a test loads a
        // level.
        H.Step(3);
    }

    /// <summary>
    /// Each button goes both to the manager, which drives it, and into the dictionary, through
    /// which tests reach it. The dictionary holds one button per type, so a second of the same type
    /// would replace the first there.
    /// </summary>
    private void Add(BaseBooster b)
    {
        Manager.AddButton(b);
        Buttons[b.boosterButtonType] = b;
    }

    /// <summary>
    /// A null price array switches that booster off, while an empty one leaves it on with nothing
    /// to buy. Config(time: [10, 20]) therefore enables time with two upgrades and disables size
    /// and experience. Speed has no price list and is always enabled.
    /// </summary>
    public static LevelBoosterConfig Config(int[]? size = null, int[]? time = null, int[]? exp = null,
        int timePerUpgrade = 10, int expPerUpgrade = 10, float speed = 1.5f) => new()
    {
        enableSizeBooster = size is not null,
        sizeBoosterConfig = new SizeBoosterConfig { sizeUpgradePrice = [.. size ?? []] },
        enableTimeBooster = time is not null,
        timeBoosterConfig = new TimeBoosterConfig { timeUpgradePrice = [.. time ?? []], timePerUpgrade = timePerUpgrade },
        enableExperienceBooster = exp is not null,
        experienceBoosterConfig = new ExperienceBoosterConfig { expUpgradePrice = [.. exp ?? []], expPerUpgrade = expPerUpgrade },
        enableSpeedBooster = true,
        speedBoosterConfig = new SpeedBoosterConfig { speedUpgrade = speed },
    };

    /// <summary>
    /// The cast holds for the three Generic types; asking for a one-use type throws.
    /// </summary>
    public GenericBooster Generic(BoosterButtonType type) => (GenericBooster)Buttons[type];

    public BoosterButtonState State(BoosterButtonType type) => Buttons[type].CurrentState;

    /// <summary>Loads level 1, steps until the manager has its settings and buttons.</summary>
    public void Load()
    {
        // This loads the level without starting it. Tests that depend on the attempt number call
        // StartLevel afterwards.
        H.LoadLevel(1);
        H.Step(2);
    }

    public void Dispose()
    {
        // The harness goes first, while the services are still registered, so anything that looks
        // one up during teardown can find it. The entries are then removed so that they don't
        // reach the next test.
        H.Dispose();
        ServiceLocator.UnRegister<CoinsService>();
        ServiceLocator.UnRegister<ProgressLevelService>();
        ServiceLocator.UnRegister<AnalyticsWrapperService>();
    }

    /// <summary>
    /// Keeps the events passed to SendEvent and ignores the other callbacks, so level, store and
    /// purchase notifications don't show up in Analytics.
    /// </summary>
    private sealed class ForwardingSender(List<(string, IReadOnlyDictionary<string, object>)> into) : IAnalyticsSender
    {
        /// <summary>
        /// The properties are copied, so a caller that later reuses or changes its dictionary can't
        /// alter an event already recorded. The two routing flags are ignored.
        /// </summary>
        public void SendEvent(string eventName, Dictionary<string, object> properties, bool isSendToUrz, bool isSendToAppMetrica) =>
            into.Add((eventName, new Dictionary<string, object>(properties)));
        public void NotifyLevelStart(Dictionary<string, object> properties) { }
        public void NotifyLevelCompleted(Dictionary<string, object> properties, bool completed) { }
        public void NotifyLevelContinue(Dictionary<string, object> properties) { }
        public void PurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
            float localizedPrice, float realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson) { }
        public void StoreShow() { }
        public void PurchaseInitiate(string placement, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) { }
        public void PurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) { }
    }
}
