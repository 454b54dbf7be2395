using static PoseClash.Platform.Audio.ClipSynth;

namespace PoseClash.Platform.Audio;

internal static partial class BuiltInClips
{
    // Cheerful fight music: four bars of I-V-vi-IV in C at 120 beats a minute, with bass, chord stabs, an arpeggio and
    // drums. Rendered past the loop point and folded back, so it loops without a seam.
    private static AudioClip MusicLoop()
    {
        const float beat = 0.5f;
        const int bars = 4;
        var s = new ClipSynth(bars * 4 * beat + 1f, 201);
        int[][] chords = { new[] { 48, 52, 55 }, new[] { 43, 47, 50 }, new[] { 45, 48, 52 }, new[] { 41, 45, 48 } };
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar];
            float t0 = bar * 4 * beat;
            for (int e = 0; e < 8; e++)
            {
                float t = t0 + e * beat / 2f;
                int bass = chord[0] - 12 + (e % 4 == 3 ? 7 : 0);
                s.Note(t, beat * 0.4f, Midi(bass), 0.45f, Wave.Triangle, 0.005f, 0.05f, 0.8f, 0.05f);
                if (e % 2 == 1)
                    foreach (int n in chord) s.Note(t, beat * 0.25f, Midi(n + 12), 0.08f, Wave.Square, 0.004f, 0.05f, 0.5f, 0.06f);
                s.Hat(t, e % 2 == 0 ? 0.12f : 0.07f);
            }
            for (int k = 0; k < 16; k++)
            {
                int n = chord[k % 3] + 24 + (k % 6 == 5 ? 12 : 0);
                s.Note(t0 + k * beat / 4f, beat * 0.18f, Midi(n), 0.12f, Wave.Sine, 0.003f, 0.04f, 0.4f, 0.05f);
            }
            for (int b = 0; b < 4; b++)
            {
                float t = t0 + b * beat;
                if (b % 2 == 0) s.Drum(t, 0.25f, 130f, 45f, 0.7f, 0.2f);
                else s.Noise(t, 0.15f, 0.35f, 6000f, 900f, u => MathF.Pow(1f - u, 2f));
            }
        }
        s.Normalize(0.8f);
        return new AudioClip(ClipNames.MusicLoop, s.FoldLoop(bars * 4 * beat), Rate);
    }

    // Tense boss music: A minor at 140 beats a minute, i-VI-VII-V over a driving saw bass, toms and a wailing lead.
    private static AudioClip BossMusic()
    {
        const float beat = 60f / 140f;
        const int bars = 4;
        var s = new ClipSynth(bars * 4 * beat + 1f, 211);
        int[] roots = { 45, 41, 43, 40 };
        int[][] leads = { new[] { 69, 72, 71, 69 }, new[] { 65, 69, 72, 70 }, new[] { 67, 71, 74, 72 }, new[] { 68, 71, 76, 75 } };
        for (int bar = 0; bar < bars; bar++)
        {
            float t0 = bar * 4 * beat;
            int root = roots[bar];
            for (int e = 0; e < 8; e++)
            {
                float t = t0 + e * beat / 2f;
                int n = root - 12 + (e % 2 == 1 ? 12 : 0);
                s.Note(t, beat * 0.35f, Midi(n), 0.35f, Wave.Saw, 0.003f, 0.05f, 0.7f, 0.04f);
            }
            for (int b = 0; b < 4; b++)
            {
                float t = t0 + b * beat;
                s.Drum(t, 0.22f, 110f, 40f, 0.75f, 0.25f);
                if (b % 2 == 1) s.Drum(t + beat / 2f, 0.2f, 220f, 110f, 0.35f, 0.4f);
                s.Hat(t + beat / 2f, 0.08f);
                s.Note(t, beat * 0.8f, Midi(leads[bar][b]), 0.14f, Wave.Square, 0.02f, 0.1f, 0.6f, 0.1f, vibrato: 0.01f);
            }
            s.Note(t0, beat * 3.6f, Midi(root + 12), 0.08f, Wave.Saw, 0.1f, 0.3f, 0.6f, 0.3f);
            s.Note(t0, beat * 3.6f, Midi(root + 15 + (bar == 3 ? 1 : 0)), 0.06f, Wave.Saw, 0.1f, 0.3f, 0.6f, 0.3f);
        }
        s.Normalize(0.8f);
        return new AudioClip(ClipNames.BossMusic, s.FoldLoop(bars * 4 * beat), Rate);
    }

    // An open-air bed: wind that rises and falls (periodic over the loop) and a few distant bird calls.
    private static AudioClip Ambience()
    {
        const float loop = 8f;
        var s = new ClipSynth(loop + 0.6f, 221);
        s.Noise(0f, loop + 0.6f, 0.9f, 420f, 40f, u =>
        {
            float t = u * (loop + 0.6f);
            return 0.55f + 0.3f * MathF.Sin(2f * MathF.PI * t / loop) + 0.15f * MathF.Sin(2f * MathF.PI * 3f * t / loop);
        });
        foreach (float t in new[] { 1.1f, 1.35f, 4.2f, 4.4f, 4.6f, 6.7f })
        {
            s.Sweep(t, 0.09f, 2600f, 3900f, 0.12f, Wave.Sine, 0.01f, 1f);
            s.Sweep(t + 0.1f, 0.07f, 3600f, 2900f, 0.08f, Wave.Sine, 0.01f, 1f);
        }
        // The wind noise runs on past the loop; fading its tail before folding keeps the seam smooth.
        var b = s.Buffer;
        int start = (int)(loop * Rate);
        for (int i = start; i < b.Length; i++) b[i] *= 1f - (i - start) / (float)(b.Length - start);
        for (int i = 0; i < b.Length - start; i++) b[i] *= i / (float)(b.Length - start);
        s.Normalize(0.6f);
        return new AudioClip(ClipNames.Ambience, s.FoldLoop(loop), Rate);
    }
}
