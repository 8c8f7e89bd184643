namespace Engine.Mathematics;

/// <summary>Classic gradient noise over a fixed permutation, so the field is the same on every run.</summary>
internal static class PerlinField
{
    private static readonly byte[] Permutation = BuildPermutation();

    private static byte[] BuildPermutation()
    {
        // A fixed seed keeps the noise stable across runs and machines.
        var values = new byte[256];
        for (var i = 0; i < 256; i++) values[i] = (byte)i;
        var state = 0x2545F491u;
        for (var i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (values[i], values[j]) = (values[j], values[i]);
        }
        var table = new byte[512];
        for (var i = 0; i < 512; i++) table[i] = values[i & 255];
        return table;
    }

    /// <summary>Noise in about -1..1.</summary>
    public static float Sample(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var xi = (int)((long)fx & 255);
        var yi = (int)((long)fy & 255);
        x -= fx;
        y -= fy;
        var u = Fade(x);
        var v = Fade(y);
        var p = Permutation;
        var a = p[xi] + yi;
        var b = p[xi + 1] + yi;
        var n00 = Gradient(p[a], x, y);
        var n10 = Gradient(p[b], x - 1f, y);
        var n01 = Gradient(p[a + 1], x, y - 1f);
        var n11 = Gradient(p[b + 1], x - 1f, y - 1f);
        var nx0 = n00 + u * (n10 - n00);
        var nx1 = n01 + u * (n11 - n01);
        return nx0 + v * (nx1 - nx0);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    // Eight unit-ish directions; the bound of the sum stays inside -1..1.
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
