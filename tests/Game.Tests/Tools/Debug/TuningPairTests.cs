/*
 * Checks a pair of text fields bound to one (min, max) tuple. Rig wires a TuningPair to _value
 * through a getter and a setter, so the outcome can be read both from _value and from the texts of
 * the two fields. Text is set key by key in a selected field, and the tuple must stay as it was
 * until the field is deselected.
 */
using System.Globalization;
using Engine.UI;
using Game.Tools.Debug;
using Support;

namespace Game.Tests.Tools.Debug;

public sealed class TuningPairTests : IDisposable
{
    private readonly UITestScene _scene = new();
    private (float Min, float Max) _value = (0.2f, 0.8f);

    public void Dispose() => _scene.Dispose();

    private (TuningPair Pair, InputField Min, InputField Max) Rig()
    {
        var pair = new TuningPair(() => _value, (min, max) => _value = (min, max));
        var min = new Engine.Core.SceneObject("min", _scene.Canvas.Transform).AddComponent<InputField>();
        var max = new Engine.Core.SceneObject("max", _scene.Canvas.Transform).AddComponent<InputField>();
        pair.Bind(min, max);
        return (pair, min, max);
    }


    /// <summary>
    /// A typed "5" is clamped to 1. A minimum of 0.9 above the maximum of 0.8 pulls the maximum up
    /// to 0.9, and a maximum of 0.1 pulls the minimum down. Text that is no number brings the old
    /// values back.
    /// </summary>
    [Theory]
    [InlineData(true, "0", 0.01f, 0.8f, "0.01", "0.8")]
    [InlineData(false, "5", 0.2f, 1f, "0.2", "1")]
    [InlineData(true, "0.5", 0.5f, 0.8f, "0.5", "0.8")]
    [InlineData(true, "0.9", 0.9f, 0.9f, "0.9", "0.9")]
    [InlineData(false, "0.1", 0.1f, 0.1f, "0.1", "0.1")]
    [InlineData(true, "abc", 0.2f, 0.8f, "0.2", "0.8")]
    [InlineData(true, "0,5", 0.2f, 0.8f, "0.2", "0.8")]
    [InlineData(true, "", 0.2f, 0.8f, "0.2", "0.8")]
    public void A_typed_value_applies_when_the_edit_ends_clamped_and_ordered(bool isMin, string typed, float min, float max, string minText, string maxText)
    {
        var (_, minField, maxField) = Rig();
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so these cases hold only if numbers are read and
        // shown with a point whatever the culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var field = isMin ? minField : maxField;
            field.Select();
            // "0.5" is set as "0", "0." and "0.5"; the empty case sets nothing and just enters and
            // leaves the field.
            foreach (var prefix in Enumerable.Range(1, typed.Length).Select(n => typed[..n])) field.Text = prefix;
            // Nothing is applied, nor the field rewritten, while the developer types.
            Assert.Equal(((0.2f, 0.8f)), _value);
            if (typed.Length > 0) Assert.Equal(typed, field.Text);
            field.Deselect();
            Assert.Equal((min, max), _value);
            Assert.Equal((minText, maxText), (minField.Text, maxField.Text));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
