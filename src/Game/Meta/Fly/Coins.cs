using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.Fly;

/// <summary>A fan of four coins that open a quarter of the phase <see cref="a"/> after each other; an animation drives the phase.</summary>
public sealed class Coins : Behaviour
{
    public float a;
    public AnimationCurve transparentAnim = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float minAngl;
    public float maxAngl = 90f;
    public Transform[] rots = [];
    public Image[] images = [];

    protected override void OnUpdate()
    {
        for (var i = 0; i < 4 && i < rots.Length; i++)
        {
            var t = Math.Clamp(a + 0.25f * i, 0f, 1f);
            rots[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (minAngl + (maxAngl - minAngl) * t) * MathF.PI / 180f);
            if (i >= images.Length) continue;
            images[i].Transform.Rotation = Quaternion.Identity;
            images[i].Color = UIStyle.White with { W = transparentAnim.Evaluate(t) };
        }
    }
}
