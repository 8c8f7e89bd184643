/*
 * Runs the showcase scene for twelve seconds and checks that at least one pigeon of each kind is
 * inside the camera's view and that a flock pigeon has its full set of mesh parts.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Gameplay.Pigeons;

namespace Game.Tests.Gameplay.Pigeons;

public sealed class PigeonShowcaseTests
{
    [Fact]
    public void Pigeons_of_both_kinds_come_into_view_and_draw_with_the_scene()
    {
        using var world = new PigeonWorld();
        // Screen is static, so its size is set before the camera is used and put back in the
        // finally block, even when an assertion fails.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        try
        {
            var camera = PigeonShowcase.Build();
            world.Run(12f);

            bool InView(Component c)
            {
                // Z is the depth in front of the camera. It must be positive, since a point behind
                // can also project into the 0 to 1 range.
                var v = camera.WorldToViewportPoint(c.Transform.Position);
                return v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f;
            }
            Assert.Contains(SceneObject.FindAllOfType<PigeonBrain>(), InView);
            Assert.Contains(SceneObject.FindAllOfType<PigeonBehavior>(), InView);
            // Every pigeon is drawn from the shared meshes: body, neck, head, beak, eyes, tail, wings, legs.
            var pigeon = SceneObject.FindFirstOfType<PigeonBehavior>()!;
            Assert.True(pigeon.GetComponentsInChildren<MeshRenderer>().Count >= 14);
        }
        finally
        {
            Screen.Reset();
        }
    }
}
