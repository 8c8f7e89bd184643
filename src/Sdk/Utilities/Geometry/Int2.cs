using System.Numerics;
using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities;

/// <summary>An integer pair, used as grid coordinates and sizes.</summary>
public struct Int2 : IEquatable<Int2>
{
    public int x;
    public int y;

    public Int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Int2 operator -(Int2 a) => new(-a.x, -a.y);
    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);
    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);
    public static Int2 operator *(Int2 a, Int2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>Truncating division per component; a zero divisor gives 0 in that component instead of throwing.</summary>
    public static Int2 operator /(Int2 a, Int2 b) => new(b.x == 0 ? 0 : a.x / b.x, b.y == 0 ? 0 : a.y / b.y);

    public static Int2 operator *(Int2 a, int k) => new(a.x * k, a.y * k);
    public static Vector2 operator *(Int2 a, Vector2 v) => new(a.x * v.X, a.y * v.Y);
    public static bool operator ==(Int2 a, Int2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Int2 a, Int2 b) => !(a == b);

    public static implicit operator Vector2(Int2 a) => new(a.x, a.y);
    public static implicit operator Vector3(Int2 a) => new(a.x, a.y, 0f);

    /// <summary>A random cell inside this size: x in [0, x), y in [0, y).</summary>
    public readonly Int2 GetRandom() => new(RandomSource.Shared.Range(0, x), RandomSource.Shared.Range(0, y));

    public readonly Int2 Abs() => new(Math.Abs(x), Math.Abs(y));

    public readonly bool CheckIfInBounds(Int2 bounds) => x >= 0 && x < bounds.x && y >= 0 && y < bounds.y;

    /// <summary>Whether this pair indexes a cell of <paramref name="array"/> (x along dimension 0, y along 1).</summary>
    public readonly bool CheckIfInBounds<T>(T[,] array) => CheckIfInBounds(new Int2(array.GetLength(0), array.GetLength(1)));

    public readonly int GetAmount() => x * y;

    public readonly bool Equals(Int2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Int2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => string.Format("({0}:{1})", x, y);
}
