/*
 * Finds an image's pixel size without decoding pixels, so ImageDecoder can apply its size limit
 * first. TryReadSize picks a reader by the detected format: PNG sizes sit at fixed offsets, while
 * JPEG needs a walk from marker to marker. Refusals go through Fail, which returns false with a
 * reason and a zero size.
 */
using System.Buffers.Binary;

namespace PoseClash.Platform.Imaging;

/// <summary>
/// Reads the size of a PNG or JPEG from its header and checks a JPEG's segment chain up to the scan. The managed decoder
/// spins forever when a JPEG header segment runs past the end of the data, so a JPEG is only decoded when its segments fit.
/// </summary>
internal static class ImageHeader
{
    public static bool TryReadSize(ImageFormat format, ReadOnlySpan<byte> data, out int width, out int height, out string error) => format switch
    {
        ImageFormat.Png => TryReadPng(data, out width, out height, out error),
        ImageFormat.Jpeg => TryReadJpeg(data, out width, out height, out error),
        _ => Fail(out width, out height, out error, "not a PNG or JPEG image"),
    };

    private static bool TryReadPng(ReadOnlySpan<byte> data, out int width, out int height, out string error)
    {
        // Signature (8), chunk length (4), "IHDR" (4), width (4), height (4).
        if (data.Length < 24 || data[12] != 'I' || data[13] != 'H' || data[14] != 'D' || data[15] != 'R')
            return Fail(out width, out height, out error, "PNG without a header chunk");
        // Read as signed, so a stored value of 2^31 or more turns negative and fails the caller's
        // width and height check.
        width = BinaryPrimitives.ReadInt32BigEndian(data.Slice(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(data.Slice(20, 4));
        error = "";
        return true;
    }

    private static bool TryReadJpeg(ReadOnlySpan<byte> data, out int width, out int height, out string error)
    {
        width = height = 0;
        bool haveFrame = false;
        // Skips the two-byte start marker FF D8, already matched by DetectFormat.
        int i = 2;
        while (true)
        {
            if (i >= data.Length || data[i] != 0xFF) return Fail(out width, out height, out error, "JPEG segments are broken");
            while (i < data.Length && data[i] == 0xFF) i++;
            if (i >= data.Length) return Fail(out width, out height, out error, "JPEG ends inside its header");
            int marker = data[i++];
            if (marker is 0x00 or 0xD8 or 0xD9) return Fail(out width, out height, out error, "JPEG header has a misplaced marker");
            // These markers stand alone, with no length field to read or skip.
            if (marker == 0x01 || marker is >= 0xD0 and <= 0xD7) continue;
            if (i + 2 > data.Length) return Fail(out width, out height, out error, "JPEG ends inside its header");
            int length = data[i] << 8 | data[i + 1];
            // The length counts its own two bytes, so it is at least 2, which also keeps the walk
            // moving forward.
            if (length < 2 || i + length > data.Length) return Fail(out width, out height, out error, "JPEG segment runs past the end of the data");
            if (IsStartOfFrame(marker))
            {
                // Seven bytes cover length (2), precision (1), height (2) and width (2), keeping
                // the reads up to i + 6 inside the segment.
                if (length < 7) return Fail(out width, out height, out error, "JPEG frame header is too short");
                height = data[i + 3] << 8 | data[i + 4];
                width = data[i + 5] << 8 | data[i + 6];
                haveFrame = true;
            }
            if (marker == 0xDA)
            {
                if (!haveFrame) return Fail(out width, out height, out error, "JPEG scan comes before its frame header");
                error = "";
                return true;
            }
            // i still points at the length field: at i = 4, length 16 leads to the next marker at
            // 20.
            i += length;
        }
    }

    /// <summary>
    /// C4, C8 and CC lie in this range but don't start a frame, so their bytes hold no size.
    /// </summary>
    private static bool IsStartOfFrame(int marker) => marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;

    private static bool Fail(out int width, out int height, out string error, string reason)
    {
        width = height = 0;
        error = reason;
        return false;
    }
}
