/*
 * Builds a complete PNG in memory: pixel rows are collected, compressed into one zlib stream and
 * wrapped, after the signature, in header, data and end chunks. Each chunk carries a CRC computed
 * from a table that is built once when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PoseClash.Platform.Services.Tests.Support;

/// <summary>Encodes small PNG fixtures (8-bit RGBA or RGB, no interlace) so tests ship no image files.</summary>
internal static class PngWriter
{
    private static readonly uint[] crcTable = BuildCrcTable();

    /// <summary>PNG of <paramref name="width"/> × <paramref name="height"/> from RGBA bytes, row 0 at the top.</summary>
    public static byte[] Encode(int width, int height, byte[] rgba, bool withAlpha = true, int? headerWidth = null, int? headerHeight = null)
    {
        // The input has four bytes per pixel either way; without alpha, the fourth is skipped.
        int channels = withAlpha ? 4 : 3;
        using var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each row starts with its filter type, 0 for none. A 2 × 1 RGBA image therefore gives
            // 9 raw bytes.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
                raw.Write(rgba, (y * width + x) * 4, channels);
        }
        using var compressed = new MemoryStream();
        // The zlib stream must be disposed before its output is read, as that writes the last
        // block and checksum; leaveOpen keeps the target usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());

        using var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var ihdr = new byte[13];
        // The overrides change the declared size alone, so a fixture can have a header that
        // disagrees with its pixel data.
        BinaryPrimitives.WriteInt32BigEndian(ihdr, headerWidth ?? width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), headerHeight ?? height);
        ihdr[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB. The three bytes after it stay 0: standard
        // compression and filtering, no interlace.
        ihdr[9] = (byte)(withAlpha ? 6 : 2);
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        // The length covers the data alone, while the CRC below covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = 0xFFFFFFFFu;
        foreach (var b in typeBytes.Concat(data)) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc ^ 0xFFFFFFFFu);
        output.Write(number);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit of the index. For n = 128, seven shifts leave 1 and the eighth
            // gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
