namespace PoseClash.Platform.Audio;

/// <summary>
/// The engine's audio: the clip library, the output, and every playing voice of the audio sources and sound pools.
/// Voices advance in real time (sounds ignore the time scale) in <see cref="FrameStage.Effects"/>, starting with the
/// frame after they were started; clip requests complete in <see cref="FrameStage.Input"/> of a later frame. Without a
/// device the output is silent and everything else behaves the same. Created on first use.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Voices made up front, so a scene's usual handful of overlapping sounds never makes one while it plays.</summary>
    private const int InitialVoices = 32;

    private readonly List<Voice> voices = new(InitialVoices);
    private readonly Stack<Voice> freeVoices = new(InitialVoices);
    private readonly GameTime time;
    private IAudioOutput output = new SilentAudioOutput();
    private int nextVoiceId = 1;
    private long startOrder;
    private float masterVolume = 1f;

    private AudioSystem(Engine engine)
    {
        time = engine.Time;
        Library = new AudioLibrary(engine.Time);
        Library.AddBuiltIns();
        for (int i = 0; i < InitialVoices; i++) freeVoices.Push(new Voice());
    }

    /// <summary>The engine's audio system, created (with the built-in clips and a silent output) on first use.</summary>
    public static AudioSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var audio = engine.GetService<AudioSystem>();
        if (audio is not null) return audio;
        audio = new AudioSystem(engine);
        engine.SetService(audio);
        engine.AddSystem(FrameStage.Input, new RequestStage(audio));
        engine.AddSystem(FrameStage.Effects, new VoiceStage(audio));
        return audio;
    }

    public AudioLibrary Library { get; }

    public IAudioOutput Output => output;

    /// <summary>Gain applied on top of every voice (0..1); the model's own volumes are unchanged by it.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            foreach (var v in voices) output.SetGains(v.Id, v.Left * masterVolume, v.Right * masterVolume);
        }
    }

    /// <summary>Voices playing or paused.</summary>
    public int ActiveVoiceCount => voices.Count;

    /// <summary>Switches the output (the desktop's device); voices already playing carry on at their positions.</summary>
    public void SetOutput(IAudioOutput newOutput)
    {
        ArgumentNullException.ThrowIfNull(newOutput);
        foreach (var v in voices) output.Stop(v.Id);
        output = newOutput;
        foreach (var v in voices)
        {
            output.Start(v.Id, v.Clip, v.Left * masterVolume, v.Right * masterVolume, v.Rate, v.Repeats != 0, (float)v.Position);
            if (v.Paused) output.SetPaused(v.Id, true);
        }
    }

    /// <summary>A native-style sound pool for short one-shots, playing at most <paramref name="maxStreams"/> at once.</summary>
    public SoundPool CreateSoundPool(int maxStreams)
    {
        if (maxStreams < 1) throw new ArgumentOutOfRangeException(nameof(maxStreams), maxStreams, "A sound pool needs at least one stream.");
        return new SoundPool(this, maxStreams);
    }

    /// <summary>Starts a sound on a voice reused from ended ones (a new one only when none is free).</summary>
    internal VoiceHandle Start(AudioClip clip, float left, float right, float rate, int repeats, int streamId = 0, int priority = 0)
    {
        if (!freeVoices.TryPop(out var voice)) voice = new Voice();
        voice.Id = nextVoiceId++;
        voice.Clip = clip;
        voice.Position = 0;
        voice.Left = left;
        voice.Right = right;
        voice.Rate = rate;
        voice.Repeats = repeats;
        voice.Paused = false;
        voice.StreamId = streamId;
        voice.Priority = priority;
        voice.StartOrder = startOrder++;
        voice.StartFrame = time.FrameCount;
        voice.Active = true;
        voices.Add(voice);
        output.Start(voice.Id, clip, left * masterVolume, right * masterVolume, rate, repeats != 0, 0f);
        return new VoiceHandle(voice);
    }

    internal void Stop(VoiceHandle handle)
    {
        if (handle.Live is not { } voice) return;
        voices.Remove(voice);
        output.Stop(voice.Id);
        Release(voice);
    }

    internal void SetGains(VoiceHandle handle, float left, float right)
    {
        if (handle.Live is not { } voice) return;
        voice.Left = left;
        voice.Right = right;
        output.SetGains(voice.Id, left * masterVolume, right * masterVolume);
    }

    internal void SetRate(VoiceHandle handle, float rate)
    {
        if (handle.Live is not { } voice) return;
        voice.Rate = rate;
        output.SetRate(voice.Id, rate);
    }

    internal void SetRepeats(VoiceHandle handle, int repeats)
    {
        if (handle.Live is not { } voice) return;
        voice.Repeats = repeats;
        output.SetLoop(voice.Id, repeats != 0);
    }

    internal void SetPaused(VoiceHandle handle, bool paused)
    {
        if (handle.Live is not { } voice || voice.Paused == paused) return;
        voice.Paused = paused;
        output.SetPaused(voice.Id, paused);
    }

    /// <summary>An ended voice goes back to the free ones; handles to its sound no longer resolve to it.</summary>
    private void Release(Voice voice)
    {
        voice.Active = false;
        voice.Clip = null!;
        freeVoices.Push(voice);
    }

    private void Advance()
    {
        float dt = time.UnscaledDeltaTime;
        int frame = time.FrameCount;
        for (int i = 0; i < voices.Count;)
        {
            var v = voices[i];
            if (v.Paused || v.StartFrame == frame)
            {
                i++;
                continue;
            }
            v.Position += dt * v.Rate;
            double length = v.Clip.Length;
            bool ended = length <= 0;
            while (!ended && v.Position >= length)
            {
                if (v.Repeats == 0)
                {
                    ended = true;
                    break;
                }
                v.Position -= length;
                if (v.Repeats > 0 && --v.Repeats == 0) output.SetLoop(v.Id, false);
            }
            if (!ended)
            {
                i++;
                continue;
            }
            voices[i] = voices[^1];
            voices.RemoveAt(voices.Count - 1);
            output.Stop(v.Id);
            Release(v);
        }
    }

    private sealed class RequestStage(AudioSystem owner) : IFrameSystem
    {
        public void Run(Engine engine) => owner.Library.CompleteDue();
    }

    private sealed class VoiceStage(AudioSystem owner) : IFrameSystem
    {
        public void Run(Engine engine) => owner.Advance();
    }
}
