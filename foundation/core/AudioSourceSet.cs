using PoseClash.Platform.Audio;

namespace Tindale.Standard.Core;

/// <summary>
/// The sound manager's sources: the one-shot source of the scene (one-shots themselves play through the sound pool)
/// and the loop sources, which start as the scene's one loop source and grow when every one of them is playing.
/// </summary>
public sealed record AudioSourceSet(AudioSource? OneShot, List<AudioSource> LoopList);
