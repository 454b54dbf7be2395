/*
 * Turns the names in an animator controller into array positions, all within the constructor. The
 * order of its stages matters: parameters and bones are numbered first, then states, and the entry
 * state and transitions are resolved against those numbers. A state, parameter or transition
 * target that cannot be resolved throws, so no partly resolved instance is handed out. Where a
 * reference is optional, -1 stands for "none". The arrays and dictionaries are exposed without
 * copying, so a write by one user would be seen by all that share the instance.
 */
namespace PoseClash.Platform.Animation;

/// <summary>
/// An animator controller reduced to indices: the bones any clip animates, and for each state and clip the track of each
/// bone. Built once per controller change and shared by its animators.
/// </summary>
internal sealed class CompiledController
{
    public CompiledController(AnimatorController source)
    {
        Source = source;
        Version = source.Version;
        // The entry fallback below reads the first state, so an empty controller is rejected here
        // with a clear message.
        if (source.States.Count == 0) throw new InvalidOperationException($"Animator controller '{source.Name}' has no states.");

        ParameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var parameterList = source.Parameters;
        Kinds = new AnimatorParameterKind[parameterList.Count];
        Defaults = new float[parameterList.Count];
        for (int i = 0; i < parameterList.Count; i++)
        {
            // A repeated name keeps both slots in Kinds and Defaults, but the name leads to the
            // last one.
            ParameterIndex[parameterList[i].Name] = i;
            Kinds[i] = parameterList[i].Kind;
            Defaults[i] = parameterList[i].DefaultValue;
        }

        var boneIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var bones = new List<string>();
        var animatesPosition = new List<bool>();
        foreach (var state in source.States)
        {
            foreach (var clip in state.ClipArray)
            {
                foreach (var track in clip.Tracks)
                {
                    // Bones are numbered in order of first appearance across all states. If one
                    // clip has tracks for Hips and Arm and a later one for Arm and Head, the
                    // numbers are Hips 0, Arm 1, Head 2.
                    if (!boneIndex.TryGetValue(track.Bone, out int b))
                    {
                        b = bones.Count;
                        boneIndex.Add(track.Bone, b);
                        bones.Add(track.Bone);
                        animatesPosition.Add(false);
                    }
                    // One track with position keys in any clip is enough to set the flag for the
                    // bone everywhere.
                    if (track.HasPosition) animatesPosition[b] = true;
                }
            }
        }
        Bones = bones.ToArray();
        AnimatesPosition = animatesPosition.ToArray();

        States = new StateData[source.States.Count];
        StateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        // Filled completely before the next loop, because a state may go on to one that is listed
        // after it.
        for (int s = 0; s < States.Length; s++) StateIndex[source.States[s].Name] = s;
        for (int s = 0; s < States.Length; s++)
        {
            var state = source.States[s];
            var maps = new BoneTrack?[state.ClipArray.Length][];
            for (int c = 0; c < maps.Length; c++)
            {
                // Slots stay null for bones this clip has no track for; in the example above the
                // second clip gives null, Arm, Head.
                var map = new BoneTrack?[Bones.Length];
                foreach (var track in state.ClipArray[c].Tracks) map[boneIndex[track.Bone]] = track;
                maps[c] = map;
            }
            // An unknown selector name throws KeyNotFoundException from the dictionary.
            int selector = state.SelectorParameter is null ? -1 : ParameterIndex[state.SelectorParameter];
            int next = -1;
            // With no next state the lookup is skipped, so next keeps its -1.
            if (state.NextState is not null && !StateIndex.TryGetValue(state.NextState, out next))
                throw new InvalidOperationException($"State '{state.Name}' of controller '{source.Name}' goes to unknown state '{state.NextState}'.");
            States[s] = new StateData(state, state.ClipArray, maps, selector, next);
        }

        var entryName = source.EntryState ?? source.States[0].Name;
        if (!StateIndex.TryGetValue(entryName, out int entry))
            throw new InvalidOperationException($"Entry state '{entryName}' of controller '{source.Name}' does not exist.");
        Entry = entry;

        Transitions = new TransitionData[source.Transitions.Count];
        for (int t = 0; t < Transitions.Length; t++)
        {
            var tr = source.Transitions[t];
            // Stays -1 for a transition from any state, since the lookup runs only when From is
            // set.
            int from = -1;
            if (tr.From is not null && !StateIndex.TryGetValue(tr.From, out from))
                throw new InvalidOperationException($"A transition of controller '{source.Name}' starts at unknown state '{tr.From}'.");
            if (!StateIndex.TryGetValue(tr.To, out int to))
                throw new InvalidOperationException($"A transition of controller '{source.Name}' leads to unknown state '{tr.To}'.");
            Transitions[t] = new TransitionData(from, to, ParameterIndex[tr.Parameter], tr.Kind, tr.BoolValue, tr.FadeSeconds, tr.CanTransitionToSelf);
        }
    }

    public AnimatorController Source { get; }

    /// <summary>
    /// Copied at build time, so comparing it with the source's current Version shows whether the
    /// two still match.
    /// </summary>
    public int Version { get; }

    public string[] Bones { get; }

    public bool[] AnimatesPosition { get; }

    public StateData[] States { get; }

    public Dictionary<string, int> StateIndex { get; }

    public Dictionary<string, int> ParameterIndex { get; }

    public AnimatorParameterKind[] Kinds { get; }

    public float[] Defaults { get; }

    public TransitionData[] Transitions { get; }

    public int Entry { get; }

    /// <summary>
    /// Maps is indexed by clip, then by bone. State is the live object, so its Speed and
    /// NextFadeSeconds are read as they are now, while Next is fixed at build time.
    /// </summary>
    internal sealed record StateData(AnimatorState State, AnimationClip[] Clips, BoneTrack?[][] Maps, int Selector, int Next);

    internal readonly record struct TransitionData(int From, int To, int Parameter, AnimatorParameterKind Kind, bool BoolValue, float FadeSeconds, bool CanTransitionToSelf);
}
