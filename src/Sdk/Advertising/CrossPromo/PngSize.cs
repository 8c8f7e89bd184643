/*
 * Reads the first 24 bytes of a file and returns the width and height stored at offsets 16 and 20,
 * or null when the file is too short, fails to read or lacks the checked marks.
 */
using System.Buffers.Binary;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Reads a PNG's pixel size from its header.</summary>
internal static class PngSize
{
    public static (int Width, int Height)? Read(string file)
    {
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var stream = File.OpenRead(file);
            if (stream.Read(head) < 24 || head[0] != 0x89 || head[1] != (byte)'P' || head[12] != (byte)'I' || head[15] != (byte)'R') return null;
            // PNG stores its integers big-endian.
            return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
        }
        catch (IOException)
        {
            return null;
        }
    }
}
