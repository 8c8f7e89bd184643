/*
 * Checks two number rules of Image: FillAmount stays within 0..1, and the alpha of nested canvas
 * groups multiplies with the image's own.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly UIWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// NaN is the case to watch: Math.Clamp would return it unchanged, but 0 is expected here.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        var img = new SceneObject("img").AddComponent<Image>();
        img.FillAmount = set;
        Assert.Equal(expected, img.FillAmount);
    }

    [Fact]
    public void NestedCanvasGroupsMultiplyAlpha()
    {
        var outer = _w.Element("outer", default, default);
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UIWorld.Element("inner", outer, default, default);
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var img = inner.SceneObject.AddComponent<Image>();
        img.Alpha = 0.8f;
        // Both groups and the image count: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, img.EffectiveAlpha, 5);
    }
}
