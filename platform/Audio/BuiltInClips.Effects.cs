using static PoseClash.Platform.Audio.ClipSynth;

namespace PoseClash.Platform.Audio;

internal static partial class BuiltInClips
{
    // A bright rising arpeggio into a held major chord.
    private static AudioClip Victory()
    {
        var s = new ClipSynth(1.9f, 11);
        int[] run = { 72, 76, 79, 84 };
        for (int i = 0; i < run.Length; i++)
        {
            s.Note(i * 0.12f, 0.1f, Midi(run[i]), 0.5f, Wave.Square, release: 0.06f);
            s.Note(i * 0.12f, 0.1f, Midi(run[i] + 12), 0.15f, Wave.Sine, release: 0.06f);
        }
        foreach (int n in new[] { 72, 76, 79, 84 }) s.Note(0.5f, 0.9f, Midi(n), 0.25f, Wave.Triangle, 0.01f, 0.2f, 0.6f, 0.4f, vibrato: 0.004f);
        s.Note(0.5f, 0.9f, Midi(48), 0.35f, Wave.Triangle, 0.01f, 0.2f, 0.7f, 0.4f);
        s.Drum(0.5f, 0.3f, 120f, 50f, 0.5f);
        return Finish(ClipNames.Victory, s);
    }

    // A soft thud: a low knock and a scuff of filtered noise.
    private static AudioClip Footstep()
    {
        var s = new ClipSynth(0.14f, 21);
        s.Sweep(0f, 0.1f, 110f, 55f, 0.8f, Wave.Sine, 0.002f, 2f);
        s.Noise(0f, 0.12f, 0.6f, 900f, 80f, u => MathF.Pow(1f - u, 3f));
        return Finish(ClipNames.Footstep, s, 0.7f);
    }

    // Blades clashing and snapping: inharmonic metal ringing over a crack of bright noise.
    private static AudioClip BreakingWeapon()
    {
        var s = new ClipSynth(0.8f, 31);
        s.Noise(0f, 0.08f, 1f, 9000f, 1500f, u => 1f - u);
        foreach (var (f, a) in new[] { (1190f, 0.4f), (1873f, 0.3f), (2642f, 0.25f), (3417f, 0.2f), (4580f, 0.12f) })
            s.Sweep(0.005f, 0.75f, f, f * 0.985f, a, Wave.Sine, 0.001f, 3f);
        s.Noise(0.06f, 0.35f, 0.35f, 5000f, 800f, u => MathF.Pow(1f - u, 2f));
        return Finish(ClipNames.BreakingWeapon, s);
    }

    // A heavy body blow: a falling low punch and a slap of noise.
    private static AudioClip WeaponHitBody()
    {
        var s = new ClipSynth(0.35f, 41);
        s.Sweep(0f, 0.3f, 190f, 50f, 0.9f, Wave.Sine, 0.001f, 1.5f);
        s.Noise(0f, 0.15f, 0.8f, 2500f, 120f, u => MathF.Pow(1f - u, 2f));
        s.Noise(0f, 0.02f, 0.5f, 8000f, 2000f, u => 1f - u);
        return Finish(ClipNames.WeaponHitBody, s);
    }

    // A sparkle: two bell notes and a shimmer.
    private static AudioClip BonusItem()
    {
        var s = new ClipSynth(0.7f, 51);
        s.Note(0f, 0.05f, Midi(88), 0.5f, Wave.Sine, 0.002f, 0.1f, 0.3f, 0.3f);
        s.Note(0f, 0.05f, Midi(100), 0.15f, Wave.Sine, 0.002f, 0.05f, 0.2f, 0.2f);
        s.Note(0.08f, 0.1f, Midi(95), 0.5f, Wave.Sine, 0.002f, 0.1f, 0.3f, 0.4f);
        s.Note(0.08f, 0.1f, Midi(107), 0.12f, Wave.Sine, 0.002f, 0.05f, 0.2f, 0.3f);
        s.Noise(0.05f, 0.5f, 0.08f, 11000f, 6000f, u => MathF.Sin(MathF.PI * u) * (0.5f + 0.5f * MathF.Sin(u * 60f)));
        return Finish(ClipNames.BonusItem, s, 0.8f);
    }

    // A monster's fearful wail: low wobbling saw tones sliding down.
    private static AudioClip BossFear()
    {
        var s = new ClipSynth(1.6f, 61);
        s.Sweep(0f, 1.5f, 150f, 70f, 0.6f, Wave.Saw, 0.08f, 0.6f);
        s.Sweep(0f, 1.5f, 153f, 68f, 0.5f, Wave.Saw, 0.08f, 0.6f);
        s.Sweep(0f, 1.5f, 75f, 36f, 0.5f, Wave.Square, 0.1f, 0.8f);
        s.Noise(0f, 1.5f, 0.25f, 700f, 60f, u => MathF.Sin(MathF.PI * u) * (0.6f + 0.4f * MathF.Sin(u * 40f)));
        var b = s.Buffer;
        for (int i = 0; i < b.Length; i++) b[i] *= 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 7f * i / Rate);
        return Finish(ClipNames.BossFear, s);
    }

    // A catapult firing: the arm's thump and the rope's twang.
    private static AudioClip SlingShot()
    {
        var s = new ClipSynth(0.6f, 71);
        s.Drum(0f, 0.25f, 140f, 45f, 0.8f, 0.5f);
        s.Pluck(0.01f, 0.55f, 98f, 0.7f, 0.994f);
        s.Pluck(0.01f, 0.55f, 147f, 0.3f, 0.992f);
        return Finish(ClipNames.SlingShot, s);
    }

    // Something flying past: a band of wind that swells and sweeps up, then away.
    private static AudioClip SlingFly()
    {
        var s = new ClipSynth(1.1f, 81);
        s.Whoosh(0f, 1.05f, 1f, 300f, 1800f, u => MathF.Pow(MathF.Sin(MathF.PI * u), 1.5f));
        s.Whoosh(0f, 1.05f, 0.4f, 600f, 3000f, u => MathF.Pow(MathF.Sin(MathF.PI * u), 3f));
        return Finish(ClipNames.SlingFly, s, 0.8f);
    }

    // A tower coming down: a deep rumble with cracks and falling debris.
    private static AudioClip DestroyTower()
    {
        var s = new ClipSynth(2.4f, 91);
        s.Drum(0f, 0.6f, 90f, 30f, 1f, 0.6f);
        s.Noise(0f, 2.3f, 1.4f, 180f, 20f, u => MathF.Min(1f, u * 20f) * MathF.Pow(1f - u, 1.2f));
        s.Noise(0f, 1.2f, 0.5f, 2500f, 300f, u => MathF.Pow(1f - u, 2f));
        float[] cracks = { 0.05f, 0.21f, 0.38f, 0.6f, 0.83f, 1.1f, 1.4f };
        for (int i = 0; i < cracks.Length; i++)
        {
            float a = 0.7f * (1f - i / (float)cracks.Length);
            s.Noise(cracks[i], 0.06f, a, 7000f, 900f, u => 1f - u);
            s.Drum(cracks[i], 0.15f, 200f - i * 15f, 60f, a * 0.6f, 0.2f);
        }
        return Finish(ClipNames.DestroyTower, s);
    }

    // A short crisp tick for buttons.
    private static AudioClip ButtonClick()
    {
        var s = new ClipSynth(0.06f, 101);
        s.Noise(0f, 0.008f, 0.6f, 9000f, 2000f, u => 1f - u);
        s.Sweep(0f, 0.05f, 1800f, 1200f, 0.5f, Wave.Sine, 0.001f, 3f);
        return Finish(ClipNames.ButtonClick, s, 0.6f);
    }

    // One tick of a counting gauge.
    private static AudioClip ProgressTick()
    {
        var s = new ClipSynth(0.07f, 111);
        s.Note(0f, 0.02f, Midi(91), 0.6f, Wave.Triangle, 0.001f, 0.015f, 0.3f, 0.03f);
        return Finish(ClipNames.ProgressTick, s, 0.5f);
    }

    // The start of a clash: a rush of air into a punchy brass-like stab.
    private static AudioClip GoFight()
    {
        var s = new ClipSynth(0.9f, 121);
        s.Whoosh(0f, 0.3f, 0.8f, 400f, 2500f, u => u * u);
        foreach (int n in new[] { 55, 62, 67, 71 }) s.Note(0.28f, 0.25f, Midi(n), 0.3f, Wave.Saw, 0.01f, 0.1f, 0.5f, 0.3f);
        s.Drum(0.28f, 0.35f, 150f, 45f, 0.9f, 0.5f);
        return Finish(ClipNames.GoFight, s);
    }

    // Menus sliding away and back: quick swishes down and up.
    private static AudioClip MenuHide()
    {
        var s = new ClipSynth(0.28f, 131);
        s.Whoosh(0f, 0.26f, 1f, 2400f, 500f, u => MathF.Sin(MathF.PI * u));
        return Finish(ClipNames.MenuHide, s, 0.6f);
    }

    private static AudioClip MenuShow()
    {
        var s = new ClipSynth(0.28f, 141);
        s.Whoosh(0f, 0.26f, 1f, 500f, 2400f, u => MathF.Sin(MathF.PI * u));
        return Finish(ClipNames.MenuShow, s, 0.6f);
    }

    // A blade drawn from its sheath: a bright metallic ring with a scrape.
    private static AudioClip PickWeapon()
    {
        var s = new ClipSynth(0.45f, 151);
        s.Noise(0f, 0.12f, 0.5f, 9000f, 3000f, u => MathF.Sin(MathF.PI * u));
        foreach (var (f, a) in new[] { (2100f, 0.4f), (3150f, 0.25f), (4400f, 0.15f) })
            s.Sweep(0.08f, 0.36f, f, f * 1.01f, a, Wave.Sine, 0.002f, 2f);
        return Finish(ClipNames.PickWeapon, s, 0.7f);
    }
}
