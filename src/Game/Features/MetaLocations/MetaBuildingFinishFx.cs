/*
 * On enable it records where each child sits, then each update derives child position and scale
 * from one shared progress value and destroys the object once that reaches 1.
 */
using System.Numerics;
using Engine.Core;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The sparkle burst of a finished building: its pieces fly outwards and shrink, then it removes itself.</summary>
public class MetaBuildingFinishFx : Behaviour
{
    internal float _duration = 0.7f;

    private float _t;
    private Vector3[] _start = [];

    protected override void OnEnable()
    {
        _t = 0f;
        _start = new Vector3[Transform.ChildCount];
        for (var i = 0; i < _start.Length; i++) _start[i] = Transform.GetChild(i).LocalPosition;
    }

    protected override void OnUpdate()
    {
        _t += Time.DeltaTime / _duration;
        var k = Math.Clamp(_t, 0f, 1f);
        for (var i = 0; i < _start.Length; i++)
        {
            var c = Transform.GetChild(i);
            // At k = 0.5 a piece is at 4 times its start offset, raised by 0.75, with scale 0.09.
            c.LocalPosition = _start[i] * (1f + 6f * k) + new Vector3(0f, 1.5f * k, 0f);
            c.LocalScale = new Vector3(0.18f * (1f - k));
        }
        if (_t >= 1f) SceneObject.Destroy(SceneObject);
    }
}
