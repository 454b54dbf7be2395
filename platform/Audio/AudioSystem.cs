namespace PoseClash.Platform.Audio;

/// <summary>
/// The engine's audio: the clip library, the output, and every playing voice of the audio sources and sound pools.
/// Voices advance in real time (sounds ignore the time scale) in <see cref="FrameStage.Effects"/>, starting with the
/// frame after they were started; clip requests complete in <see cref="FrameStage.Input"/> of a later frame. Without a
/// device the output is silent and everything else behaves the same. Created on first use.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<Voice> voices = new();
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

    internal Voice Start(AudioClip clip, float left, float right, float rate, int repeats, int streamId = 0, int priority = 0)
    {
        var voice = new Voice
        {
            Id = nextVoiceId++,
            Clip = clip,
            Left = left,
            Right = right,
            Rate = rate,
            Repeats = repeats,
            StreamId = streamId,
            Priority = priority,
            StartOrder = startOrder++,
            StartFrame = time.FrameCount,
            Active = true,
        };
        voices.Add(voice);
        output.Start(voice.Id, clip, left * masterVolume, right * masterVolume, rate, repeats != 0, 0f);
        return voice;
    }

    internal void Stop(Voice voice)
    {
        if (!voice.Active) return;
        voice.Active = false;
        voices.Remove(voice);
        output.Stop(voice.Id);
    }

    internal void SetGains(Voice voice, float left, float right)
    {
        voice.Left = left;
        voice.Right = right;
        if (voice.Active) output.SetGains(voice.Id, left * masterVolume, right * masterVolume);
    }

    internal void SetRate(Voice voice, float rate)
    {
        voice.Rate = rate;
        if (voice.Active) output.SetRate(voice.Id, rate);
    }

    internal void SetRepeats(Voice voice, int repeats)
    {
        voice.Repeats = repeats;
        if (voice.Active) output.SetLoop(voice.Id, repeats != 0);
    }

    internal void SetPaused(Voice voice, bool paused)
    {
        if (voice.Paused == paused) return;
        voice.Paused = paused;
        if (voice.Active) output.SetPaused(voice.Id, paused);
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
            v.Active = false;
            v.Position = length;
            voices[i] = voices[^1];
            voices.RemoveAt(voices.Count - 1);
            output.Stop(v.Id);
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
