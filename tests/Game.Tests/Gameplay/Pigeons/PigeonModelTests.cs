/*
 * Checks the proportions of the pigeon model by measuring its parts instead of comparing images.
 * The first test plays an animation and tracks how far the wing meshes reach sideways from the
 * body, as a multiple of the body's half width. The second reads the body length from the
 * template's scales and needs no running world.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Gameplay.Pigeons;

namespace Game.Tests.Gameplay.Pigeons;

public sealed class PigeonModelTests
{
    // Half the body's width, in the model's own units.
    private const float BodyHalfWidth = 0.17f;

    [Theory]
    [InlineData("StandingIdle", 0f, 1.3f)]
    [InlineData("Gliding", 2.6f, 9f)]
    [InlineData("Flapping", 2.2f, 9f)]
    public void Standing_the_wings_lie_folded_against_the_body_and_in_flight_they_spread(string trigger, float least, float most)
    {
        using var world = new PigeonWorld();
        var pigeon = SceneObject.Instantiate(PigeonModel.CreateTemplate(), Vector3.Zero, Quaternion.Identity);
        pigeon.GetComponent<Animator>()!.SetTrigger(trigger);
        var model = pigeon.Transform.Find("Model")!;
        var reach = 0f;
        world.Run(0.3f);
        // Once the pose has blended in, over a whole wing beat, in the body's own frame: how far out from the centre line the wings reach.
        world.Run(1f, () =>
        {
            foreach (var wing in new[] { "WingL", "WingR" })
                foreach (var r in model.Find(wing)!.SceneObject.GetComponentsInChildren<MeshRenderer>())
                    foreach (var corner in Corners)
                    {
                        // Each corner goes from the wing part's space to world space and then into
                        // the model's, which cancels the model's position, turn and scale. X is
                        // then the sideways distance, in the same units as BodyHalfWidth.
                        var local = model.InverseTransformPoint(r.Transform.TransformPoint(corner));
                        reach = MathF.Max(reach, MathF.Abs(local.X));
                    }
        });
        // The largest value over the whole second counts, so a flapping wing is judged at its
        // widest: at least 2.2 * 0.17 = 0.374.
        Assert.InRange(reach / BodyHalfWidth, least, most);
    }

    private static readonly Vector3[] Corners =
        [.. from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)];

    [Fact]
    public void A_pigeon_is_about_a_third_of_a_metre_long_at_its_own_scale()
    {
        var pigeon = PigeonModel.CreateTemplate();
        var model = pigeon.Transform.Find("Model")!;
        var body = model.Find("Body")!;
        // Only the body and model scales are multiplied, so scaling a spawner applies to the
        // pigeon's root plays no part.
        var length = body.LocalScale.Z * model.LocalScale.Z;
        Assert.InRange(length, 0.3f, 0.42f);
    }
}
