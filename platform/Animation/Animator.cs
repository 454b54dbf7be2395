using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object. Bones are found by name, depth first, the
/// animator's own object included (a name with '/' is a path). Evaluated once per frame in
/// <see cref="FrameStage.Animate"/>, after the routines and before the after-every-frame callbacks, so IK and body-part
/// controls see the animated pose. Time is scaled game time times <see cref="Speed"/> and the state's speed.
/// <list type="bullet">
/// <item>A trigger or parameter set before the evaluation takes effect in that evaluation.</item>
/// <item>Bones a state's clip does not animate go back to the pose they had when the animator first bound them.</item>
/// <item>A disabled animator leaves the pose where it is. Enabling it again, or activating its object again, starts over at
/// the entry state (parameters are kept; triggers are cleared when the object was deactivated).</item>
/// </list>
/// </summary>
public sealed class Animator : Component
{
    [EditorField] private AnimatorController? controller;
    [EditorField] private float speed = 1f;

    private CompiledController? compiled;
    private float[] values = Array.Empty<float>();
    private Transform?[] bones = Array.Empty<Transform?>();
    private Quaternion[] restRotations = Array.Empty<Quaternion>();
    private Vector3[] restPositions = Array.Empty<Vector3>();
    private Quaternion[] fadeRotations = Array.Empty<Quaternion>();
    private Vector3[] fadePositions = Array.Empty<Vector3>();
    private bool bonesBound;
    private int current;
    private float stateTime;
    private float fadeSeconds;
    private float fadeElapsed;

    /// <summary>The state machine to play; changing it binds the bones again at the next evaluation.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            compiled = null;
            bonesBound = false;
        }
    }

    /// <summary>Playback speed multiplier (1 = authored speed).</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Speed must be finite.");
            speed = value;
        }
    }

    /// <summary>Name of the current state; null without a controller.</summary>
    public string? CurrentState => Compiled()?.States[current].State.Name;

    /// <summary>Seconds the current state has played (scaled by the speeds).</summary>
    public float StateTime => stateTime;

    /// <summary>Played fraction of the current state's clip (above 1 after a looping clip's first cycle).</summary>
    public float NormalizedTime
    {
        get
        {
            var c = Compiled();
            if (c is null) return 0f;
            return stateTime / SelectClip(c.States[current]).Length;
        }
    }

    /// <summary>True while a cross-fade into the current state runs.</summary>
    public bool IsInTransition => fadeSeconds > 0f && fadeElapsed < fadeSeconds;

    public bool IsInState(string state) => CurrentState == state;

    public void SetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterKind.Trigger, 0f);

    /// <summary>True while the trigger is set and not yet consumed by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterKind.Trigger) != 0f;

    public void SetFloat(string name, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Animator float '{name}' must be finite.");
        Set(name, AnimatorParameterKind.Float, value);
    }

    public float GetFloat(string name) => Get(name, AnimatorParameterKind.Float);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterKind.Bool) != 0f;

    /// <summary>Switches to <paramref name="state"/> at once (no fade), from its start.</summary>
    public void Play(string state) => CrossFade(state, 0f);

    /// <summary>Switches to <paramref name="state"/>, fading from the current pose over <paramref name="fadeSeconds"/>.</summary>
    public void CrossFade(string state, float fadeSeconds)
    {
        var c = Compiled() ?? throw new InvalidOperationException($"Animator on '{Name}' has no controller.");
        if (!c.StateIndex.TryGetValue(state, out int index))
            throw new ArgumentException($"Controller '{c.Source.Name}' has no state '{state}'.", nameof(state));
        Enter(index, fadeSeconds);
    }

    /// <summary>Finds the bones again and takes their current local pose as the rest pose (after the rig changed).</summary>
    public void Rebind() => bonesBound = false;

    protected override void OnEnable()
    {
        AnimationSystem.For(Engine).Register(this);
        var c = Compiled();
        if (c is not null) Enter(c.Entry, 0f);
    }

    protected override void OnDisable()
    {
        AnimationSystem.For(Engine).Unregister(this);
        if (!SceneObject.ActiveInHierarchy && compiled is not null)
        {
            for (int i = 0; i < values.Length; i++)
                if (compiled.Kinds[i] == AnimatorParameterKind.Trigger) values[i] = 0f;
        }
    }

    /// <summary>One evaluation: advance, take at most one transition, write the pose.</summary>
    internal void Evaluate(float deltaSeconds)
    {
        var c = Compiled();
        if (c is null) return;
        if (!bonesBound) BindBones(c);
        var state = c.States[current];
        stateTime += deltaSeconds * speed * state.State.Speed;
        fadeElapsed += deltaSeconds;
        if (!TryTransition(c) && state.Next >= 0)
        {
            var clip = SelectClip(state);
            if (!clip.Loop && stateTime >= clip.Length) Enter(state.Next, state.State.NextFadeSeconds);
        }
        WritePose(c);
    }

    private bool TryTransition(CompiledController c)
    {
        var transitions = c.Transitions;
        for (int i = 0; i < transitions.Length; i++)
        {
            ref readonly var t = ref transitions[i];
            if (t.From >= 0 && t.From != current) continue;
            if (t.To == current && !t.CanTransitionToSelf) continue;
            if (t.Kind == AnimatorParameterKind.Trigger)
            {
                if (values[t.Parameter] == 0f) continue;
                values[t.Parameter] = 0f;
            }
            else if ((values[t.Parameter] != 0f) != t.BoolValue)
            {
                continue;
            }
            Enter(t.To, t.FadeSeconds);
            return true;
        }
        return false;
    }

    private void Enter(int state, float fade)
    {
        if (fade > 0f && bonesBound)
        {
            for (int b = 0; b < bones.Length; b++)
            {
                var bone = bones[b];
                if (bone is null) continue;
                fadeRotations[b] = bone.LocalRotation;
                fadePositions[b] = bone.LocalPosition;
            }
            fadeSeconds = fade;
        }
        else
        {
            fadeSeconds = 0f;
        }
        fadeElapsed = 0f;
        current = state;
        stateTime = 0f;
    }

    private void WritePose(CompiledController c)
    {
        var state = c.States[current];
        int clipIndex = ClipIndex(state);
        var clip = state.Clips[clipIndex];
        var map = state.Maps[clipIndex];
        float t = clip.WrapTime(stateTime);
        float w = fadeSeconds > 0f && fadeElapsed < fadeSeconds ? fadeElapsed / fadeSeconds : 1f;
        var animatesPosition = c.AnimatesPosition;
        for (int b = 0; b < bones.Length; b++)
        {
            var bone = bones[b];
            if (bone is null) continue;
            var track = map[b];
            var rotation = track is not null && track.HasRotation ? track.SampleRotation(t) : restRotations[b];
            if (w < 1f) rotation = Quaternion.Normalize(Quaternion.Slerp(fadeRotations[b], rotation, w));
            bone.LocalRotation = rotation;
            if (!animatesPosition[b]) continue;
            var position = track is not null && track.HasPosition ? track.SamplePosition(t) : restPositions[b];
            if (w < 1f) position = Vector3.Lerp(fadePositions[b], position, w);
            bone.LocalPosition = position;
        }
    }

    private int ClipIndex(CompiledController.StateData state)
    {
        if (state.Selector < 0) return 0;
        float v = values[state.Selector];
        int index = (int)MathF.Round(v);
        return Math.Clamp(index, 0, state.Clips.Length - 1);
    }

    private AnimationClip SelectClip(CompiledController.StateData state) => state.Clips[ClipIndex(state)];

    private CompiledController? Compiled()
    {
        if (controller is null) return null;
        if (compiled is not null && compiled.Version == controller.Version) return compiled;
        var previous = compiled;
        compiled = controller.Compile();
        var newValues = (float[])compiled.Defaults.Clone();
        if (previous is not null)
        {
            foreach (var (name, index) in compiled.ParameterIndex)
                if (previous.ParameterIndex.TryGetValue(name, out int old) && old < values.Length) newValues[index] = values[old];
        }
        values = newValues;
        current = compiled.Entry;
        stateTime = 0f;
        fadeSeconds = 0f;
        bonesBound = false;
        return compiled;
    }

    private void BindBones(CompiledController c)
    {
        int n = c.Bones.Length;
        bones = new Transform?[n];
        restRotations = new Quaternion[n];
        restPositions = new Vector3[n];
        fadeRotations = new Quaternion[n];
        fadePositions = new Vector3[n];
        for (int b = 0; b < n; b++)
        {
            var found = FindBone(c.Bones[b]);
            if (found is null)
            {
                Log.Warning("Animator on '{0}': bone '{1}' of controller '{2}' was not found.", Name, c.Bones[b], c.Source.Name);
                continue;
            }
            bones[b] = found.Transform;
            restRotations[b] = found.Transform.LocalRotation;
            restPositions[b] = found.Transform.LocalPosition;
            fadeRotations[b] = restRotations[b];
            fadePositions[b] = restPositions[b];
        }
        bonesBound = true;
    }

    private SceneObject? FindBone(string name)
    {
        if (name.Contains('/')) return SceneObject.FindChild(name);
        return SceneObject.Name == name ? SceneObject : SceneObject.FindDescendant(name);
    }

    private void Set(string name, AnimatorParameterKind kind, float value)
    {
        int index = IndexOf(name, kind);
        if (index >= 0) values[index] = value;
    }

    private float Get(string name, AnimatorParameterKind kind)
    {
        int index = IndexOf(name, kind);
        return index >= 0 ? values[index] : 0f;
    }

    private int IndexOf(string name, AnimatorParameterKind kind)
    {
        var c = Compiled();
        if (c is null)
        {
            Log.Warning("Animator on '{0}' has no controller; parameter '{1}' ignored.", Name, name);
            return -1;
        }
        if (!c.ParameterIndex.TryGetValue(name, out int index))
        {
            Log.Warning("Animator on '{0}': controller '{1}' has no parameter '{2}'.", Name, c.Source.Name, name);
            return -1;
        }
        if (c.Kinds[index] != kind)
            throw new InvalidOperationException($"Animator parameter '{name}' is a {c.Kinds[index]}, not a {kind}.");
        return index;
    }
}
