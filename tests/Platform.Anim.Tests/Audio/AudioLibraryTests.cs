/*
 * Checks the sound library held by an engine's audio system: lookup by name and by path, the
 * content of the built-in clips, and requests that finish on a later frame. Each test creates its
 * own engine and moves it on by hand, so a request stays open until the test steps the engine. The
 * private component at the end issues a request from inside a routine, which shows that waiting on
 * the request resumes the routine with the clip in place.
 */
using System.Collections;
using PoseClash.Platform.Audio;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Anim.Tests.Audio;

public sealed class AudioLibraryTests
{
    public static TheoryData<string> BuiltIn()
    {
        var data = new TheoryData<string>();
        foreach (var name in ClipNames.All) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltIn))]
    public void EveryGameClip_IsThere_ByNameAndByPath_AndIsAudible(string name)
    {
        using var engine = TestEngine.Create();
        var library = AudioSystem.For(engine).Library;

        var clip = library.Find(name);
        Assert.NotNull(clip);
        Assert.Same(clip, library.FindByPath(AudioLibrary.PathOf(name)));
        // The same instance must come back when a folder prefix or a full file URL stands before
        // PathOf's result, so lookup may not compare the whole string.
        Assert.Same(clip, library.FindByPath("StreamingAssets/" + AudioLibrary.PathOf(name)));
        Assert.Same(clip, library.FindByPath("file:///data/app/StreamingAssets/" + AudioLibrary.PathOf(name)));
        Assert.InRange(clip!.Length, 0.03f, 12f);
        double energy = 0;
        foreach (float s in clip.Samples)
        {
            Assert.InRange(s, -1f, 1f);
            energy += s * s;
        }
        // This is the root mean square of the samples: a clip held at 0.01 throughout gives 0.01
        // and fails, however long it is.
        Assert.True(Math.Sqrt(energy / clip.SampleCount) > 0.02, "the clip is (nearly) silent");
    }

    [Fact]
    public void MusicAndAmbience_AreLoopsOfSeveralSeconds()
    {
        using var engine = TestEngine.Create();
        var library = AudioSystem.For(engine).Library;
        foreach (var name in new[] { ClipNames.MusicLoop, ClipNames.BossMusic, ClipNames.Ambience })
            Assert.InRange(library.Find(name)!.Length, 5f, 12f);
    }

    [Fact]
    public void Names_AreCaseSensitive_AndAddedClipsAreFound()
    {
        using var engine = TestEngine.Create();
        var library = AudioSystem.For(engine).Library;
        Assert.Null(library.Find("Victory"));
        Assert.Null(library.FindByPath("sounds/victory.wav"));

        var clip = new AudioClip("horn", new float[100], 1000);
        // The name comes from the clip itself, while the path is the one given here; both must
        // lead to the same object.
        library.Add(clip, "Sounds/Extra/horn.ogg");
        Assert.Same(clip, library.Find("horn"));
        Assert.Same(clip, library.FindByPath("/StreamingAssets/Sounds/Extra/horn.ogg"));
    }

    [Fact]
    public void Request_IsDoneOnALaterFrame_AndARoutineWaitingOnItGetsTheClip()
    {
        using var engine = TestEngine.Create();
        var loader = engine.Scene.CreateObject("Loader").AddComponent<Loader>();
        // Stepping before the request makes the next step the first frame that can complete it.
        engine.Step(TestEngine.Frame);
        loader.Begin("StreamingAssets/" + AudioLibrary.PathOf(ClipNames.MusicLoop));
        var request = loader.Request!;
        Assert.False(request.IsDone);

        engine.Step(TestEngine.Frame);
        Assert.True(request.IsDone);
        Assert.Equal(ClipNames.MusicLoop, request.Clip!.Name);
        Assert.Equal(ClipNames.MusicLoop, loader.Loaded?.Name);
        Assert.Equal(AudioClipType.OggVorbis, request.Type);
    }

    [Fact]
    public void Request_ForAMissingPath_IsDoneWithAnError()
    {
        using var engine = TestEngine.Create();
        var library = AudioSystem.For(engine).Library;
        engine.Step(TestEngine.Frame);
        var request = library.Request("Sounds/none.wav", AudioClipType.Wav);
        engine.Step(TestEngine.Frame);

        Assert.True(request.IsDone);
        // A missing path still yields a request that finishes; the failure shows as a null clip
        // and an error naming the path.
        Assert.Null(request.Clip);
        Assert.Contains("none.wav", request.Error);
    }

    private sealed class Loader : Component
    {
        public AudioClipRequest? Request { get; private set; }

        public AudioClip? Loaded { get; private set; }

        public void Begin(string path) => StartRoutine(Load(path));

        /// <summary>
        /// Request is set before the yield, so the caller of Begin can read it without a step.
        /// Loaded is set only once the routine resumes.
        /// </summary>
        private IEnumerator Load(string path)
        {
            Request = AudioSystem.For(Engine).Library.Request(path, AudioClipType.OggVorbis);
            yield return Request;
            Loaded = Request.Clip;
        }
    }
}
