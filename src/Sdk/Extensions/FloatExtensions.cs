namespace VantorixSDK.Module.Utilities.Extensions;

public static class FloatExtensions
{
    /// <summary>Rounded to hundredths in single precision, halves to the even neighbour (1.005 gives 1.0).</summary>
    public static float RoundTo2Decimals(this float number)
    {
        var scaled = (float)(number * 100f);
        return MathF.Round(scaled) / 100f;
    }
}
