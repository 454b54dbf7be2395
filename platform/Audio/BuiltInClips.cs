using System.Collections.Concurrent;

namespace PoseClash.Platform.Audio;

/// <summary>
/// The game's sounds, synthesized (there are no sound files): each clip is made on first use and shared, like the
/// built-in meshes. See <see cref="ClipNames"/> for the list.
/// </summary>
internal static partial class BuiltInClips
{
    private static readonly Dictionary<string, Func<AudioClip>> recipes = new(StringComparer.Ordinal)
    {
        [ClipNames.Victory] = Victory,
        [ClipNames.Footstep] = Footstep,
        [ClipNames.BreakingWeapon] = BreakingWeapon,
        [ClipNames.WeaponHitBody] = WeaponHitBody,
        [ClipNames.BonusItem] = BonusItem,
        [ClipNames.BossFear] = BossFear,
        [ClipNames.SlingShot] = SlingShot,
        [ClipNames.SlingFly] = SlingFly,
        [ClipNames.DestroyTower] = DestroyTower,
        [ClipNames.MusicLoop] = MusicLoop,
        [ClipNames.BossMusic] = BossMusic,
        [ClipNames.Ambience] = Ambience,
        [ClipNames.ButtonClick] = ButtonClick,
        [ClipNames.ProgressTick] = ProgressTick,
        [ClipNames.GoFight] = GoFight,
        [ClipNames.MenuHide] = MenuHide,
        [ClipNames.MenuShow] = MenuShow,
        [ClipNames.PickWeapon] = PickWeapon,
    };

    // Immutable clips, made once per process (the same reasoning as the shared primitive meshes).
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => recipes.Keys;

    public static AudioClip Get(string name) =>
        made.GetOrAdd(name, n => new Lazy<AudioClip>(() => recipes[n]())).Value;

    private static AudioClip Finish(string name, ClipSynth synth, float peak = 0.9f)
    {
        synth.Normalize(peak);
        synth.FadeEdges();
        return new AudioClip(name, synth.Buffer, ClipSynth.Rate);
    }
}
