/*
 * Finds a clip's length by walking the container's nested boxes, without decoding any media. Read
 * locates moov in the whole stream, then mvhd inside moov's payload, and ReadMovieHeader divides
 * duration by timescale. The helpers share the stream's position: each sets it before reading, and
 * Read does not restore it. Null covers an unseekable stream, absent or malformed boxes and
 * truncation; other I/O exceptions reach the caller.
 */
using System.Buffers.Binary;

namespace PoseClash.Platform.Video;

/// <summary>Reads a clip's length from the movie header ("moov"/"mvhd") of an MP4 or QuickTime file.</summary>
public static class Mp4Duration
{
    /// <summary>
    /// Bounds each search, so a stream packed with tiny boxes gives null after 4096 of them.
    /// </summary>
    private const int MaxBoxes = 4096;

    /// <summary>The length in seconds, or null when the stream holds no readable movie header.</summary>
    public static double? Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanSeek) return null;
        try
        {
            var moov = FindBox(stream, 0, stream.Length, "moov");
            if (moov is null) return null;
            var mvhd = FindBox(stream, moov.Value.Start, moov.Value.End, "mvhd");
            if (mvhd is null) return null;
            return ReadMovieHeader(stream, mvhd.Value.Start, mvhd.Value.End);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>The payload range of the first box named <paramref name="type"/> between <paramref name="start"/> and <paramref name="end"/>.</summary>
    private static (long Start, long End)? FindBox(Stream stream, long start, long end, string type)
    {
        Span<byte> header = stackalloc byte[16];
        long position = start;
        for (int i = 0; i < MaxBoxes && position + 8 <= end; i++)
        {
            stream.Position = position;
            stream.ReadExactly(header[..8]);
            long size = BinaryPrimitives.ReadUInt32BigEndian(header);
            int headerLength = 8;
            // Size 1 means the real size follows as 64 bits, making the header 16 bytes; size 0
            // means the box runs to the end of the range.
            if (size == 1)
            {
                stream.ReadExactly(header.Slice(8, 8));
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(header.Slice(8, 8));
                headerLength = 16;
            }
            else if (size == 0)
            {
                size = end - position;
            }
            // The size counts the header too, so a smaller value is malformed and could keep the
            // walk from advancing.
            if (size < headerLength || position + size > end) return null;
            if (header[4] == type[0] && header[5] == type[1] && header[6] == type[2] && header[7] == type[3])
                return (position + headerLength, position + size);
            position += size;
        }
        return null;
    }

    private static double? ReadMovieHeader(Stream stream, long start, long end)
    {
        Span<byte> data = stackalloc byte[32];
        stream.Position = start;
        int length = (int)Math.Min(end - start, data.Length);
        stream.ReadExactly(data[..length]);
        int version = data[0];
        uint timescale;
        ulong duration;
        // Version 1 has two 64-bit times after 4 bytes of version and flags, so timescale sits at
        // 4 + 8 + 8 = 20; with version 0's 32-bit times it sits at 4 + 4 + 4 = 12.
        if (version == 1 && length >= 32)
        {
            timescale = BinaryPrimitives.ReadUInt32BigEndian(data.Slice(20, 4));
            duration = BinaryPrimitives.ReadUInt64BigEndian(data.Slice(24, 8));
        }
        else if (version == 0 && length >= 20)
        {
            timescale = BinaryPrimitives.ReadUInt32BigEndian(data.Slice(12, 4));
            duration = BinaryPrimitives.ReadUInt32BigEndian(data.Slice(16, 4));
        }
        else
        {
            return null;
        }
        // All bits set marks an unknown duration. Otherwise 12500 units at timescale 1000 give
        // 12.5 seconds.
        if (timescale == 0 || duration == 0 || duration == uint.MaxValue || duration == ulong.MaxValue) return null;
        return (double)duration / timescale;
    }
}
