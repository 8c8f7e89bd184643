/*
 * Checks the layer name table and the collision matrix, both static state that the fixture resets
 * around each test.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class LayerTests : PhysicsFixture
{
    /// <summary>
    /// Unknown and empty names give -1 without throwing. Test for it before shifting: in C# 1
    /// &lt;&lt; -1 sets bit 31.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Outline", 10)]
    [InlineData("Nope", -1)]
    [InlineData("", -1)]
    public void NamesMapToLayers(string name, int layer) => Assert.Equal(layer, PhysicsLayers.NameToLayer(name));

    [Fact]
    public void GameNamedLayersJoinMasksAndTheMatrixIsSymmetric()
    {
        PhysicsLayers.SetLayerName(12, "Creature");
        Assert.Equal("Creature", PhysicsLayers.LayerToName(12));
        // An unknown name adds no bit: 4096 + 1024 = 5120.
        Assert.Equal((1 << 12) | (1 << 10), PhysicsLayers.GetMask("Creature", "Outline", "Unknown"));
        Assert.Throws<ArgumentException>(() => PhysicsLayers.SetLayerName(4, "Lava"));

        // Set in one order and read in the other, since a pair has a single flag.
        PhysicsLayers.IgnoreLayerCollision(12, 3);
        Assert.True(PhysicsLayers.GetIgnoreLayerCollision(3, 12));
        PhysicsLayers.IgnoreLayerCollision(3, 12, false);
        Assert.False(PhysicsLayers.GetIgnoreLayerCollision(12, 3));
    }
}
