/*
 * Drives a video player component frame by frame against an in-memory file system, and tests the
 * MP4 duration reader on its own. The constructor registers a probe that reads those files, adds
 * the player and loads the scene; a test then writes a clip, sets Url and steps the engine by
 * fixed amounts. Clips are tiny MP4s built at the bottom, whose length is duration divided by
 * timescale. The frame that prepares a clip does not advance its playback time, which the frame
 * counts rely on.
 */
using System.Buffers.Binary;
using System.Text;
using PoseClash.Platform.Files;
using PoseClash.Platform.Services.Tests.Support;
using PoseClash.Platform.Video;

namespace PoseClash.Platform.Services.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly Engine engine = Frames.NewEngine();
    private readonly MemoryFileSystem files = new();
    private readonly VideoPlayer player;

    public VideoPlayerTests()
    {
        // The probe shares the file system that Clip writes to, and is in place before the first
        // frame that prepares a clip.
        engine.SetService<IVideoProbe>(new PosterVideoProbe(files));
        player = engine.Scene.CreateObject("card").AddComponent<VideoPlayer>();
        engine.Load();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Stores the bytes in the cache directory of the memory file system and returns the path to
    /// use as Url.
    /// </summary>
    private string Clip(string name, byte[] bytes)
    {
        var path = files.CachePath + "/" + name;
        files.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// 2500 / 1000 gives 2.5 s and 3000 / 600 gives 5 s. The second row uses the version 1 layout
    /// with its 64-bit duration.
    /// </summary>
    [Theory]
    [InlineData(0, 1000u, 2500ul, 2.5)]
    [InlineData(1, 600u, 3000ul, 5.0)]
    public void Mp4Duration_ReadsTheMovieHeader(int version, uint timescale, ulong duration, double seconds)
    {
        using var stream = new MemoryStream(Mp4(version, timescale, duration));

        Assert.Equal(seconds, Mp4Duration.Read(stream));
    }

    /// <summary>
    /// The rows are an empty file, a lone 8-byte "free" box, and a "moov" box that claims 99 bytes
    /// when only its header exists.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 0, 0, 8, (byte)'f', (byte)'r', (byte)'e', (byte)'e' })]
    [InlineData(new byte[] { 0, 0, 0, 99, (byte)'m', (byte)'o', (byte)'o', (byte)'v' })]
    public void Mp4Duration_WithoutAMovieHeader_IsNull(byte[] data) => Assert.Null(Mp4Duration.Read(new MemoryStream(data)));

    [Fact]
    public void Play_PreparesInTheNextFrameThenShowsThePosterForTheClipsLength()
    {
        player.Url = Clip("promo.mp4", Mp4(0, 1000, 500));
        int ends = 0;
        player.LoopPointReached += _ => ends++;

        player.Play();
        // Play just requests the clip; preparation happens in the next step.
        Assert.False(player.IsPrepared);
        engine.Step(0.1f);

        Assert.True(player.IsPrepared);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.5, player.Length);
        Assert.NotNull(player.Texture);

        // The clip lasts 0.5 s. After the preparing frame, four steps reach 0.4 s and the fifth
        // reaches the end.
        engine.StepFrames(4, 0.1f);
        Assert.True(player.IsPlaying);
        engine.Step(0.1f);

        Assert.False(player.IsPlaying);
        // Playback rests exactly at the length and does not run past it.
        Assert.Equal(0.5, player.PlaybackTime);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Looping_WrapsAndKeepsPlaying()
    {
        // The length is 3 / 10 = 0.3 s. Of the five steps one prepares and four add 0.4 s, so
        // playback wraps once and stands near 0.1 s.
        player.Url = Clip("loop.mp4", Mp4(0, 10, 3));
        player.IsLooping = true;
        int ends = 0;
        player.LoopPointReached += _ => ends++;

        player.Play();
        engine.StepFrames(5, 0.1f);

        Assert.True(player.IsPlaying);
        Assert.Equal(1, ends);
        Assert.InRange(player.PlaybackTime, 0.09, 0.11);
    }

    [Fact]
    public void PlaybackSpeed_And_TimeScale()
    {
        player.Url = Clip("speed.mp4", Mp4(0, 1, 10));
        player.Play();
        engine.Step(0.1f);
        // With the time scale at 0, playback still moves: five steps of 0.1 s at speed 2 give 1.0
        // s, so it follows unscaled time.
        engine.Time.TimeScale = 0f;
        player.PlaybackSpeed = 2f;

        engine.StepFrames(5, 0.1f);

        Assert.InRange(player.PlaybackTime, 0.99, 1.01);
    }

    [Fact]
    public void MissingFile_ReportsAnErrorAndStaysUnprepared()
    {
        string? error = null;
        player.ErrorReceived += (_, e) => error = e;
        player.Url = files.CachePath + "/missing.mp4";

        player.Play();
        engine.Step(0.1f);

        Assert.False(player.IsPrepared);
        Assert.False(player.IsPlaying);
        Assert.Contains("not found", error);

        // Once the file exists, Play on the same Url must try again; the earlier failure is not
        // remembered.
        files.WriteAllBytes(player.Url, Mp4(0, 1, 1));
        player.Play();
        engine.Step(0.1f);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void UnknownContainer_GetsTheFallbackLength()
    {
        // No movie header can be found in these bytes, so the length comes from the probe's
        // fallback.
        player.Url = Clip("clip.webm", Encoding.ASCII.GetBytes("not an mp4"));

        player.Prepare();
        engine.Step(0.1f);

        Assert.True(player.IsPrepared);
        // Prepare alone must not start playback.
        Assert.False(player.IsPlaying);
        Assert.Equal(PosterVideoProbe.FallbackLengthSeconds, player.Length);
    }

    [Fact]
    public void Poster_IsTheImageNextToTheClip()
    {
        var path = Clip("promo.mp4", Mp4(0, 1, 1));
        // The poster is found by the clip's path with a .png extension. At 2 × 1 pixels, swapped
        // dimensions would be noticed.
        files.WriteAllBytes(files.CachePath + "/promo.png", PngWriter.Encode(2, 1, new byte[] { 9, 8, 7, 255, 1, 2, 3, 255 }));
        player.Url = path;

        player.Prepare();
        engine.Step(0.1f);

        Assert.Equal((2, 1), (player.Texture!.Width, player.Texture.Height));
        // The pixel is packed as RGBA from the high byte down: 9, 8, 7, 255 becomes 0x090807FF.
        Assert.Equal(0x090807FFu, player.Texture.GetPixel32(0, 0));
    }

    [Fact]
    public void ChangingTheUrl_DropsThePreparedClip()
    {
        player.Url = Clip("a.mp4", Mp4(0, 1, 1));
        player.Play();
        engine.Step(0.1f);

        // No step follows, so assigning a new Url must drop the old clip and its texture at once.
        player.Url = Clip("b.mp4", Mp4(0, 1, 2));

        Assert.False(player.IsPrepared);
        Assert.False(player.IsPlaying);
        Assert.Null(player.Texture);
    }

    /// <summary>A minimal MP4: an "ftyp" box and a "moov" box holding only a movie header.</summary>
    private static byte[] Mp4(int version, uint timescale, ulong duration)
    {
        using var stream = new MemoryStream();
        Box(stream, "ftyp", Encoding.ASCII.GetBytes("isom\0\0\0\0isom"));
        // Version 1 stores two times and the duration in 8 bytes instead of 4, which makes the
        // payload 12 bytes longer.
        var mvhd = new byte[version == 1 ? 112 : 100];
        mvhd[0] = (byte)version;
        if (version == 1)
        {
            // Four bytes of version and flags and two 8-byte times come first, which puts the
            // timescale at 20. With 4-byte times it sits at 12.
            BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(20), timescale);
            BinaryPrimitives.WriteUInt64BigEndian(mvhd.AsSpan(24), duration);
        }
        else
        {
            BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(12), timescale);
            BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(16), (uint)duration);
        }
        // Built in its own stream because Box needs the whole payload to write the size in front
        // of it.
        using var moov = new MemoryStream();
        Box(moov, "mvhd", mvhd);
        Box(stream, "moov", moov.ToArray());
        return stream.ToArray();
    }

    private static void Box(Stream stream, string type, byte[] payload)
    {
        Span<byte> header = stackalloc byte[8];
        // The size includes the 8-byte header, so a 100-byte mvhd payload makes a 108-byte box and
        // a moov box of 116.
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)(payload.Length + 8));
        // The type must be four ASCII characters to fill the second half of the header.
        Encoding.ASCII.GetBytes(type, header[4..]);
        stream.Write(header);
        stream.Write(payload);
    }
}
