namespace VantorixSDK.Module.Utilities.SaveLoad;

/// <summary>
/// The 64-bit packed date-time: ticks in the low 62 bits, kind in the top two (bit 62 universal,
/// bit 63 local, a local time held as universal ticks).
/// </summary>
public static class PackedDateTime
{
    public static long Pack(DateTime value) => value.ToBinary();

    public static DateTime Unpack(long packed) => DateTime.FromBinary(packed);
}
