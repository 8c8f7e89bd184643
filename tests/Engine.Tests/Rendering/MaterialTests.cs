/*
 * Checks how renderers share or own materials, and how a material finds its values. Reading
 * Material gives a renderer its own copy, while SharedMaterial shows what it holds without
 * copying. Float lookups go from the material to the shader globals and then to a fallback, and
 * the fade shader scales the alpha that is drawn. The fixture clears the globals before each test,
 * so lookups start from a known state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : RenderFixture
{
    [Fact]
    public void MaterialGivesTheRendererItsOwnCopyAndLeavesTheSharedOneAlone()
    {
        var shared = new Material("Brick") { Color = Color.Red };
        shared.SetFloat("_Gloss", 0.5f);
        var a = MakeBox("A", Vector3.Zero, shared);
        var b = MakeBox("B", Vector3.Zero, shared);

        // The first read clones the shared material and puts the clone on the renderer; later
        // reads return that same clone, and b keeps the shared one.
        var own = a.Material!;
        own.Color = Color.Blue;
        own.SetFloat("_Gloss", 0.9f);

        Assert.Equal("Brick (Instance)", own.Name);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(0.5f, shared.GetFloat("_Gloss"));
        Assert.Equal(0.9f, own.GetFloat("_Gloss"));
    }

    [Fact]
    public void ACopiedObjectSharesMaterialsUntilItAsksForItsOwn()
    {
        var shared = new Material("Paint");
        var original = MakeBox("Crate", Vector3.Zero, shared);
        var instance = original.Material!;

        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<MeshRenderer>()!;
        Assert.Same(instance, copy.SharedMaterial);

        var copyOwn = copy.Material!;
        Assert.NotSame(instance, copyOwn);
        // The copy cloned a material that was already an instance, so the suffix appears twice.
        Assert.Equal("Paint (Instance) (Instance)", copyOwn.Name);
    }

    [Theory]
    [InlineData(true, 3001)]
    [InlineData(false, 2000)]
    public void TransparentFlagPicksTheQueue(bool transparent, int queue)
    {
        var m = new Material { Transparent = transparent };
        Assert.Equal(queue, m.RenderQueue);
        // The flag is read back too, since it has to agree with the queue it chose.
        Assert.Equal(transparent, m.Transparent);
    }

    [Fact]
    public void GlobalFloatsAreReadByIdOrNameAndFillMissingMaterialValues()
    {
        var id = Shader.PropertyToId("PlayerScale");
        Shader.SetGlobalFloat(id, 1.8f);
        Assert.Equal(1.8f, Shader.GetGlobalFloat("PlayerScale"));
        Assert.Equal(id, Shader.PropertyToId("PlayerScale"));

        var m = new Material();
        // The material has no value yet, so the global 1.8 is used. Its own 0.2 then wins, and a
        // name set in neither place yields the fallback 7.
        Assert.Equal(1.8f, m.ResolveFloat(id));
        m.SetFloat(id, 0.2f);
        Assert.Equal(0.2f, m.ResolveFloat(id));
        Assert.Equal(7f, m.ResolveFloat(Shader.PropertyToId("_Unset"), 7f));
    }

    [Theory]
    [InlineData(false, null, 0.8f)]
    [InlineData(true, null, 0.8f * Material.DefaultFade)]
    [InlineData(true, 0.5f, 0.4f)]
    public void SeeThroughShaderScalesTheDrawnAlpha(bool fade, float? fadeValue, float expectedAlpha)
    {
        var m = new Material("m", fade ? Shader.LitFade : Shader.Lit) { Color = new Color(1, 0, 0, 0.8f) };
        // A row with null leaves _Fade unset, so the fade shader uses Material.DefaultFade. With
        // 0.5 the drawn alpha is 0.8 * 0.5 = 0.4, while Color keeps its 0.8.
        if (fadeValue is { } f) m.SetFloat("_Fade", f);
        Assert.Equal(expectedAlpha, m.DrawColor.A, 4);
        Assert.Equal(0.8f, m.Color.A);
    }
}
