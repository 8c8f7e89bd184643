using System.Numerics;
using Game.Gameplay.Config;
using Newtonsoft.Json;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// A diorama as the content folder describes it: a base of decor parts and the buildings in building
/// order. A building's first part is its body (its bottom is where the building starts), its second
/// the roof (its top is where it ends).
/// </summary>
public sealed class MetaLocationDiorama
{
    public List<DioramaPart> decor = [];
    [JsonRequired] public List<DioramaBuilding> buildings = [];

    public sealed class DioramaBuilding
    {
        [JsonConverter(typeof(Vector3JsonConverter))] public Vector3 pos;
        public float yaw;
        [JsonRequired] public List<DioramaPart> parts = [];
    }

    public enum DioramaShape
    {
        Box,
        Cylinder,
        Sphere,
        Cone,
    }

    /// <summary>A primitive placed in its building's space; <c>size</c> is the full extent per axis.</summary>
    public sealed class DioramaPart
    {
        [JsonRequired] public DioramaShape shape;
        [JsonConverter(typeof(Vector3JsonConverter))] public Vector3 pos;
        public float yaw;
        [JsonRequired, JsonConverter(typeof(Vector3JsonConverter))] public Vector3 size;
        [JsonRequired] public string color = "";
    }
}
