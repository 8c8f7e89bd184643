using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using EnginePhysics = Engine.Physics.Physics;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class PhysicsUtils
    {
        /// <summary>
        /// Up to <paramref name="bufferAmount"/> colliders of any layer overlapping the sphere; development
        /// builds show a red line from the centre to each for 2 seconds.
        /// </summary>
        public static List<Collider> OverlapSphere(Vector3 position, int bufferAmount, float radius)
        {
            var buffer = new Collider[bufferAmount];
            var count = EnginePhysics.OverlapSphereNonAlloc(position, radius, buffer);
            var found = new List<Collider>(buffer.AsSpan(0, count).ToArray());
            foreach (var c in found) DebugDraw.DrawLine(position, c.Transform.Position, Color.Red, 2f);
            return found;
        }

        /// <summary>Pushes the non-kinematic bodies of the colliders found as by <see cref="OverlapSphere"/> away from the centre.</summary>
        public static void CreateExplosion(Vector3 position, int bufferAmount, float radius, float power, float upModifier = 0f)
        {
            foreach (var collider in OverlapSphere(position, bufferAmount, radius))
            {
                if (collider.AttachedRigidbody is { IsKinematic: false } body)
                    body.AddExplosionForce(power, position, radius, upModifier);
            }
        }

        /// <summary>The layers that collide with <paramref name="currentLayer"/> in the layer collision table.</summary>
        public static int GetPhysicsLayerMask(int currentLayer)
        {
            var mask = 0;
            for (var layer = 0; layer < PhysicsLayers.Count; layer++)
                if (!EnginePhysics.GetIgnoreLayerCollision(currentLayer, layer)) mask |= 1 << layer;
            return mask;
        }

        /// <summary>
        /// The <typeparamref name="T"/> components of up to <paramref name="count"/> colliders of the mask overlapping
        /// the sphere, in found order; null (not an empty list) when nothing overlaps.
        /// </summary>
        public static List<T>? SphereCastNonAlloc<T>(Vector3 position, float radius, int layerMask, int count = 10) where T : class
        {
            var buffer = new Collider[count];
            var found = EnginePhysics.OverlapSphereNonAlloc(position, radius, buffer, layerMask);
            if (found == 0) return null;
            var result = new List<T>(found);
            for (var i = 0; i < found; i++)
                if (buffer[i].GetComponent<T>() is { } component) result.Add(component);
            return result;
        }
    }
}
