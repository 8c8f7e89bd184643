/*
 * Checks that a trail gains points as its object moves and loses each one once it is older than
 * the trail's time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TrailRendererTests : RenderFixture
{
    [Fact]
    public void PointsAreLaidAsTheObjectMovesAndFadeAfterTheirTime()
    {
        var trail = new SceneObject("Ball").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;

        // Every 0.2 move exceeds the minimum distance of 0.1, so each step lays one point, the
        // first at z = 0 and the last at 1.8.
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(0, 0, i * 0.2f);
            Rt.Step(0.05f);
        }
        Assert.Equal(10, trail.Points.Count);

        // 0.1 s later the two oldest are past their half second; standing still lays nothing new.
        Rt.Run(2, 0.05f);
        Assert.Equal(8, trail.Points.Count);
        Assert.Equal(0.4f, trail.Points[0].Position.Z, 4);
        Assert.Equal(1.8f, trail.Points[^1].Position.Z, 4);
        Rt.Run(10, 0.05f);
        Assert.Empty(trail.Points);
    }
}
