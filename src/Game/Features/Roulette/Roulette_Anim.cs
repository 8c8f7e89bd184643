using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace VazezeZezureduv.Roulette;

/// <summary>
/// The runners of the roulette board: each races round the sixteen cells for its laps, slows down
/// over a few cells and stops; a stop makes every runner keep the cell it trailed last.
/// </summary>
public sealed class Roulette_Anim : Behaviour
{
    public const float MoveDelayInSec = 0.075f;
    public const float SlowDownIncrementInSec = 0.03f;
    public const float TrailTimeInSec = 0.3f;
    public const float OpenStepInSec = 0.05f;

    internal UIWidgetRouletteFieldItem[] icons = [];
    internal RouletteConfig _config = new();
    internal bool _isForceStop;
    /// <summary>A uniform int between both bounds, both included.</summary>
    internal Func<int, int, int> _rangeInclusive = RouletteConfig.RangeInclusive;

    public void Setup(RouletteConfig config)
    {
        _config = config ?? new RouletteConfig();
        icons = [.. GetComponentsInChildren<UIWidgetRouletteFieldItem>(includeInactive: true)];
    }

    public void SetRandom(Func<int, int, int> rangeInclusive) => _rangeInclusive = rangeInclusive;

    /// <summary>Hides every cell, then pops them in pairs, a cell and the one opposite it.</summary>
    public Routine PlayOpenCor() => StartRoutine(CoOpen());

    /// <summary>Starts one runner from every cell a runner stands on, in board order; only the started ones are returned.</summary>
    public List<Routine> PlayMoveCor()
    {
        var runners = new List<Routine>();
        for (var i = 0; i < icons.Length; i++)
        {
            if (!icons[i].IsSelected) continue;
            icons[i].UnSelect();
            runners.Add(StartRoutine(CoRun(i)));
        }
        return runners;
    }

    public void ForceStop() => _isForceStop = true;

    protected override void OnUpdate()
    {
        if (!Log.IsDevelopmentBuild) return;
        if (Input.GetKeyDown(Key.Q))
            foreach (var cell in icons) cell.Transform.LocalScale = Vector3.Zero;
        if (Input.GetKeyDown(Key.W)) PlayOpenCor();
    }

    private IEnumerator CoOpen()
    {
        foreach (var cell in icons) cell.Transform.LocalScale = Vector3.Zero;
        var half = icons.Length / 2;
        for (var i = 0; i < half; i++)
        {
            icons[i].Open();
            icons[i + half].Open();
            yield return OpenStepInSec;
        }
    }

    private IEnumerator CoRun(int start)
    {
        _isForceStop = false;
        var count = icons.Length;
        if (count == 0) yield break;
        var laps = Math.Max(0, _config.MaxLapCount) * count;
        for (var i = start; i < start + laps; i++)
        {
            icons[i % count].Trail(TrailTimeInSec);
            yield return MoveDelayInSec;
            if (_isForceStop)
            {
                icons[i % count].Select();
                yield break;
            }
        }
        var steps = Math.Max(0, _config.StepsToStop + _rangeInclusive(-1, 0));
        for (int i = start, j = 1; i < start + steps; i++, j++)
        {
            icons[i % count].Trail(TrailTimeInSec);
            yield return MoveDelayInSec + SlowDownIncrementInSec * j;
            if (_isForceStop)
            {
                icons[i % count].Select();
                yield break;
            }
        }
        icons[(start + steps) % count].Select();
    }
}
