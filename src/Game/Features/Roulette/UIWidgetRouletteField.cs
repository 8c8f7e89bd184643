using System.Collections;
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Roulette;

/// <summary>The roulette board: sixteen cells with their prizes, the runners placed on them, and one spin to its won cells.</summary>
public sealed class UIWidgetRouletteField : Behaviour
{
    public const float WaitBeforeRewardInSec = 1f;

    internal Roulette_Anim? _rouletteAnim;
    internal UIWidgetRouletteFieldItem[] _items = [];
    internal RouletteConfig _config = new();
    internal List<Routine> _cors = [];
    internal List<int> _rewards = [];
    internal Func<int, int, int> _rangeInclusive = RouletteConfig.RangeInclusive;

    public IReadOnlyList<UIWidgetRouletteFieldItem> Items => _items;
    public IReadOnlyList<int> Rewards => _rewards;

    /// <summary>The draws of the runners' places and stops; tests fix them.</summary>
    public void SetRandom(Func<int, int, int> rangeInclusive)
    {
        _rangeInclusive = rangeInclusive;
        _rouletteAnim?.SetRandom(rangeInclusive);
    }

    /// <summary>Fills the cells with the prizes, places new runners and plays the opening one frame later.</summary>
    public async Task AsyncSetup(UIRewardSegmentsConfig segments)
    {
        ArgumentNullException.ThrowIfNull(segments);
        _items = [.. GetComponentsInChildren<UIWidgetRouletteFieldItem>(includeInactive: true)];
        _rouletteAnim ??= GetComponentsInChildren<Roulette_Anim>(includeInactive: true).FirstOrDefault();
        if (ServiceLocator.IsRegistered<RouletteService>()) _config = ServiceLocator.Resolve<RouletteService>().Config;
        _rouletteAnim?.Setup(_config);
        _rouletteAnim?.SetRandom(_rangeInclusive);

        for (var i = 0; i < _items.Length; i++)
        {
            _items[i].Setup(i < segments.Rewards.Count ? segments.Rewards[i] : null);
            _items[i].Transform.LocalScale = Vector3.Zero;
            _items[i].SetSelected(false);
        }
        PlaceRunners();

        await GameTask.NextFrame();
        if (IsAlive && IsActiveAndEnabled) _rouletteAnim?.PlayOpenCor();
    }

    // Runners that land on the same cell are one runner from then on.
    private void PlaceRunners()
    {
        if (_items.Length == 0) return;
        var a = 0;
        for (var k = 0; k < _config.RunnersCount; k++)
        {
            var b = a + (k == 0 ? _config.GetFirstSelectedItemFrom(_rangeInclusive) : _config.GetStepBetweenItemsFrom(_rangeInclusive));
            _items[Mod(b, _items.Length)].SetSelected(true);
            a = b + 1;
        }
    }

    /// <summary>
    /// Sends the runners off and waits for each of them; then <paramref name="stopCallback"/>, a second's
    /// pause, and <paramref name="rewardCallback"/> with the won cells in board order.
    /// </summary>
    public IEnumerator CoSpin(Action<List<int>> rewardCallback, Action stopCallback)
    {
        _cors = _rouletteAnim?.PlayMoveCor() ?? [];
        foreach (var runner in _cors) yield return runner;
        stopCallback?.Invoke();
        yield return WaitBeforeRewardInSec;
        _rewards = [];
        for (var i = 0; i < _items.Length; i++)
            if (_items[i].IsSelected) _rewards.Add(i);
        rewardCallback?.Invoke(_rewards);
    }

    public void ForceStop() => _rouletteAnim?.ForceStop();

    private static int Mod(int value, int count) => ((value % count) + count) % count;
}
