using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities.Extensions;

/// <summary>
/// Matrix helpers on <see cref="Matrix4x4"/> in its own row-vector layout: rows 1 to 3 hold the
/// images of the x, y and z axes and row 4 the translation.
/// </summary>
public static class Matrix4X4Extensions
{
    public static Vector3 ExtractPosition(this Matrix4x4 matrix) => new(matrix.M41, matrix.M42, matrix.M43);

    public static Quaternion ExtractRotation(this Matrix4x4 matrix) =>
        Quat.LookRotation(new Vector3(matrix.M31, matrix.M32, matrix.M33), new Vector3(matrix.M21, matrix.M22, matrix.M23));

    public static Vector3 ExtractScale(this Matrix4x4 matrix) => new(
        new Vector4(matrix.M11, matrix.M12, matrix.M13, matrix.M14).Length(),
        new Vector4(matrix.M21, matrix.M22, matrix.M23, matrix.M24).Length(),
        new Vector4(matrix.M31, matrix.M32, matrix.M33, matrix.M34).Length());

    public static void ApplyLocalTRS(this Transform transform, Matrix4x4 matrix)
    {
        transform.LocalPosition = matrix.ExtractPosition();
        transform.LocalRotation = matrix.ExtractRotation();
        transform.LocalScale = matrix.ExtractScale();
    }

    public static Matrix4x4 ExtractLocalTRS(this Transform transform) =>
        Matrix4x4.CreateScale(transform.LocalScale)
        * Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
        * Matrix4x4.CreateTranslation(transform.LocalPosition);

    public static Matrix4x4 MultiplyByNumber(this Matrix4x4 matrix, float number) => matrix * number;

    public static Matrix4x4 DivideByNumber(this Matrix4x4 matrix, float number) => Divide(matrix, number);

    public static Matrix4x4 Plus(this Matrix4x4 matrix, Matrix4x4 other) => matrix + other;

    public static Matrix4x4 Minus(this Matrix4x4 matrix, Matrix4x4 other) => matrix - other;

    /// <summary>The outer product: element [i, j] is vector[i] × transposeVector[j].</summary>
    public static Matrix4x4 MultiplyVectorsTransposed(this Vector4 vector, Vector4 transposeVector)
    {
        var m = new Matrix4x4();
        for (var i = 0; i < 4; i++)
        for (var j = 0; j < 4; j++)
            m[i, j] = vector[i] * transposeVector[j];
        return m;
    }

    /// <summary>The matrix mirrored in the plane through the origin with normal <paramref name="planeNormal"/>.</summary>
    public static Matrix4x4 HouseholderReflection(this Matrix4x4 matrix, Vector3 planeNormal)
    {
        var n = new Vector4(Vec3.Normalized(planeNormal), 0f);
        var reflection = Matrix4x4.Identity - n.MultiplyVectorsTransposed(n).MultiplyByNumber(2f);
        // Row-vector layout: the reflection is applied after the matrix, so it multiplies on the right.
        return matrix * reflection;
    }

    public static void LocalReflect(this Transform transform, Vector3 planeNormal) =>
        transform.ApplyLocalTRS(transform.ExtractLocalTRS().HouseholderReflection(planeNormal));

    private static Matrix4x4 Divide(Matrix4x4 m, float d)
    {
        var r = new Matrix4x4();
        for (var i = 0; i < 4; i++)
        for (var j = 0; j < 4; j++)
            r[i, j] = m[i, j] / d;
        return r;
    }
}
