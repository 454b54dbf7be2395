namespace PoseClash.Platform.Audio;

/// <summary>
/// The small synthesizer behind the built-in clips: oscillators with ADSR envelopes, pitch sweeps, filtered noise,
/// plucked strings, all mixed into a float buffer at <see cref="Rate"/>. Deterministic: noise comes from a seeded
/// generator, so a clip is the same on every run.
/// </summary>
internal sealed class ClipSynth
{
    public const int Rate = 22050;

    private uint noise;

    public ClipSynth(float seconds, uint seed = 1)
    {
        Buffer = new float[Math.Max(1, (int)(seconds * Rate))];
        noise = seed == 0 ? 1u : seed;
    }

    public float[] Buffer { get; }

    public float Seconds => Buffer.Length / (float)Rate;

    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
    }

    /// <summary>A note: attack, decay to the sustain level while held for <paramref name="hold"/> seconds, then release.</summary>
    public void Note(float start, float hold, float frequency, float amplitude, Wave wave,
        float attack = 0.005f, float decay = 0.05f, float sustain = 0.7f, float release = 0.08f, float vibrato = 0f)
    {
        int first = Index(start);
        int last = Math.Min(Buffer.Length, Index(start + hold + release));
        double phase = 0;
        for (int i = first; i < last; i++)
        {
            float t = (i - first) / (float)Rate;
            float env = Envelope(t, hold, attack, decay, sustain, release);
            float f = frequency * (1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t));
            phase += f / Rate;
            Buffer[i] += amplitude * env * Oscillate(wave, phase);
        }
    }

    /// <summary>A tone gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz with a decaying envelope.</summary>
    public void Sweep(float start, float length, float from, float to, float amplitude, Wave wave, float attack = 0.003f, float decayPower = 1f)
    {
        int first = Index(start);
        int last = Math.Min(Buffer.Length, Index(start + length));
        double phase = 0;
        for (int i = first; i < last; i++)
        {
            float u = (i - first) / (float)Math.Max(1, last - first);
            float t = (i - first) / (float)Rate;
            float f = from * MathF.Pow(to / from, u);
            phase += f / Rate;
            float env = MathF.Min(1f, t / MathF.Max(attack, 1e-4f)) * MathF.Pow(1f - u, decayPower);
            Buffer[i] += amplitude * env * Oscillate(wave, phase);
        }
    }

    /// <summary>Noise through a low-pass (and optional high-pass) filter, shaped by <paramref name="shape"/> over 0..1.</summary>
    public void Noise(float start, float length, float amplitude, float lowPassHz, float highPassHz, Func<float, float> shape)
    {
        int first = Index(start);
        int last = Math.Min(Buffer.Length, Index(start + length));
        float low = 0f, lowForHigh = 0f;
        float a = Alpha(lowPassHz), h = highPassHz > 0f ? Alpha(highPassHz) : 0f;
        for (int i = first; i < last; i++)
        {
            low += a * (NextNoise() - low);
            float y = low;
            if (h > 0f)
            {
                lowForHigh += h * (y - lowForHigh);
                y -= lowForHigh;
            }
            float u = (i - first) / (float)Math.Max(1, last - first);
            Buffer[i] += amplitude * shape(u) * y;
        }
    }

    /// <summary>Band noise whose centre glides from <paramref name="fromHz"/> to <paramref name="toHz"/>: a whoosh.</summary>
    public void Whoosh(float start, float length, float amplitude, float fromHz, float toHz, Func<float, float> shape)
    {
        int first = Index(start);
        int last = Math.Min(Buffer.Length, Index(start + length));
        float low = 0f, band = 0f;
        for (int i = first; i < last; i++)
        {
            float u = (i - first) / (float)Math.Max(1, last - first);
            float centre = fromHz * MathF.Pow(toHz / fromHz, u);
            // A state-variable band-pass around the moving centre.
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, Rate / 6f) / Rate);
            float high = NextNoise() - low - 0.7f * band;
            band += f * high;
            low += f * band;
            Buffer[i] += amplitude * shape(u) * band;
        }
    }

    /// <summary>A plucked string (Karplus-Strong) of <paramref name="frequency"/> Hz.</summary>
    public void Pluck(float start, float length, float frequency, float amplitude, float damping = 0.996f)
    {
        int period = Math.Max(2, (int)(Rate / frequency));
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = NextNoise();
        int first = Index(start);
        int last = Math.Min(Buffer.Length, Index(start + length));
        int k = 0;
        for (int i = first; i < last; i++)
        {
            int next = (k + 1) % period;
            float v = line[k];
            line[k] = damping * 0.5f * (line[k] + line[next]);
            k = next;
            float u = (i - first) / (float)Math.Max(1, last - first);
            Buffer[i] += amplitude * v * (1f - u);
        }
    }

    /// <summary>A drum hit: a sine dropping in pitch plus a noise click.</summary>
    public void Drum(float start, float length, float fromHz, float toHz, float amplitude, float noiseAmount = 0.3f)
    {
        Sweep(start, length, fromHz, toHz, amplitude, Wave.Sine, 0.001f, 2f);
        Noise(start, MathF.Min(length, 0.04f), amplitude * noiseAmount, 6000f, 200f, u => 1f - u);
    }

    /// <summary>A hi-hat: a short burst of bright noise.</summary>
    public void Hat(float start, float amplitude, float length = 0.05f) =>
        Noise(start, length, amplitude, 10000f, 5000f, u => (1f - u) * (1f - u));

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public void Normalize(float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in Buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return;
        float k = peak / max;
        for (int i = 0; i < Buffer.Length; i++) Buffer[i] *= k;
    }

    /// <summary>Short fades at both ends so a clip starts and ends without a click.</summary>
    public void FadeEdges(float seconds = 0.005f)
    {
        int n = Math.Min(Buffer.Length / 2, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            Buffer[i] *= g;
            Buffer[^(i + 1)] *= g;
        }
    }

    /// <summary>Folds everything past <paramref name="loopSeconds"/> back onto the start, so the loop point is seamless.</summary>
    public float[] FoldLoop(float loopSeconds)
    {
        int n = Math.Min(Buffer.Length, (int)(loopSeconds * Rate));
        var loop = new float[n];
        Array.Copy(Buffer, loop, n);
        for (int i = n; i < Buffer.Length; i++) loop[(i - n) % n] += Buffer[i];
        return loop;
    }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static float Envelope(float t, float hold, float attack, float decay, float sustain, float release)
    {
        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1f - (1f - sustain) * (t - attack) / decay;
        else level = sustain;
        if (t > hold) level *= MathF.Max(0f, 1f - (t - hold) / release);
        return level;
    }

    private static float Oscillate(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin((float)(2.0 * Math.PI * p)),
            Wave.Triangle => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p),
            Wave.Square => p < 0.5 ? 0.6f : -0.6f,
            _ => (float)(2.0 * p - 1.0) * 0.7f,
        };
    }

    private static float Alpha(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate);

    private int Index(float seconds) => Math.Clamp((int)(seconds * Rate), 0, Buffer.Length);

    private float NextNoise()
    {
        uint x = noise;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        noise = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}
