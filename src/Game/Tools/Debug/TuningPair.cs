using System.Globalization;
using Engine.UI;

namespace Game.Tools.Debug;

/// <summary>
/// A minimum and a maximum typed into two fields. A value applies when its field's edit ends (not
/// at every key, which would rewrite "0." before the "5" is typed), is read and shown in the
/// invariant culture, is clamped into [<see cref="MinValue"/>, <see cref="MaxValue"/>], and keeps
/// the pair ordered. Text that is not a number changes nothing.
/// </summary>
public sealed class TuningPair(Func<(float Min, float Max)> read, Action<float, float> write, string format = "0.##")
{
    public float MinValue { get; init; } = 0.01f;
    public float MaxValue { get; init; } = 1f;

    public InputField? MinInput { get; private set; }
    public InputField? MaxInput { get; private set; }

    /// <summary>Redrawn after every change.</summary>
    public event Action? Changed;

    public void Bind(InputField min, InputField max)
    {
        MinInput = min;
        MaxInput = max;
        min.OnEndEdit += text => Apply(text, isMin: true);
        max.OnEndEdit += text => Apply(text, isMin: false);
        Refresh();
    }

    public void SetMin(float value)
    {
        var (_, max) = read();
        write(value, Math.Max(max, value));
        Refresh();
    }

    public void SetMax(float value)
    {
        var (min, _) = read();
        write(Math.Min(min, value), value);
        Refresh();
    }

    public void Apply(string text, bool isMin)
    {
        if (!float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            Refresh();
            return;
        }
        value = Math.Clamp(value, MinValue, MaxValue);
        if (isMin) SetMin(value);
        else SetMax(value);
    }

    public string Format(float value) => value.ToString(format, CultureInfo.InvariantCulture);

    public void Refresh()
    {
        var (min, max) = read();
        MinInput?.SetTextWithoutNotify(Format(min));
        MaxInput?.SetTextWithoutNotify(Format(max));
        Changed?.Invoke();
    }
}
