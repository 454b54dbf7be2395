namespace PoseClash.Platform.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> plays: parameters (floats, bools, triggers), states, an entry state and
/// transitions. Authored in code and shared by every animator that uses it. A state made with
/// <see cref="AddTriggeredState(string, AnimationClip)"/> is entered from any state when its trigger is set, which is how
/// the fighters' canned motions ("Run", "Jump", "Death", ...) are wired.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private CompiledController? compiled;

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The state an animator starts in (and returns to when it is enabled again); the first state by default.</summary>
    public string? EntryState { get; set; }

    /// <summary>Bumped by every change; animators bind again when it moves.</summary>
    internal int Version { get; private set; }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterKind.Float, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterKind.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0f);

    /// <summary>Adds a state that plays one clip.</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return AddStateCore(name, null, new[] { clip });
    }

    /// <summary>Adds a state whose clip is chosen by the float <paramref name="selectorParameter"/> (index, rounded and clamped).</summary>
    public AnimatorState AddState(string name, string selectorParameter, params AnimationClip[] clips)
    {
        ArgumentException.ThrowIfNullOrEmpty(selectorParameter);
        if (clips.Length == 0) throw new ArgumentException("A selecting state needs at least one clip.", nameof(clips));
        foreach (var c in clips) ArgumentNullException.ThrowIfNull(c, nameof(clips));
        if (FindParameter(selectorParameter) is null) AddFloat(selectorParameter);
        else if (FindParameter(selectorParameter)!.Kind != AnimatorParameterKind.Float)
            throw new ArgumentException($"Parameter '{selectorParameter}' is not a float.", nameof(selectorParameter));
        return AddStateCore(name, selectorParameter, (AnimationClip[])clips.Clone());
    }

    /// <summary>Adds a state named like <paramref name="trigger"/>, the trigger, and a transition into it from any state.</summary>
    public AnimatorState AddTriggeredState(string trigger, AnimationClip clip, float fadeSeconds = 0.1f)
    {
        var state = AddState(trigger, clip);
        AddTriggerTransition(null, trigger, trigger, fadeSeconds);
        return state;
    }

    /// <summary>As <see cref="AddTriggeredState(string, AnimationClip, float)"/> with clips chosen by a float parameter.</summary>
    public AnimatorState AddTriggeredState(string trigger, string selectorParameter, float fadeSeconds, params AnimationClip[] clips)
    {
        var state = AddState(trigger, selectorParameter, clips);
        AddTriggerTransition(null, trigger, trigger, fadeSeconds);
        return state;
    }

    /// <summary>
    /// From <paramref name="from"/> (null: any state) to <paramref name="to"/> when <paramref name="trigger"/> is set.
    /// A transition from any state into the current state restarts it unless <paramref name="canTransitionToSelf"/> is false.
    /// </summary>
    public AnimatorController AddTriggerTransition(string? from, string to, string trigger, float fadeSeconds = 0.1f, bool canTransitionToSelf = true)
    {
        if (FindParameter(trigger) is null) AddTrigger(trigger);
        return AddTransition(new AnimatorTransition(from, to, trigger, AnimatorParameterKind.Trigger, true, fadeSeconds, canTransitionToSelf));
    }

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> while the bool <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public AnimatorController AddBoolTransition(string? from, string to, string parameter, bool value, float fadeSeconds = 0.1f)
    {
        if (FindParameter(parameter) is null) AddBool(parameter);
        return AddTransition(new AnimatorTransition(from, to, parameter, AnimatorParameterKind.Bool, value, fadeSeconds, false));
    }

    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var p in parameters)
            if (p.Name == name) return p;
        return null;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    internal void Changed()
    {
        Version++;
        compiled = null;
    }

    /// <summary>The controller in the indexed form animators evaluate; rebuilt after a change.</summary>
    internal CompiledController Compile() => compiled ??= new CompiledController(this);

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, float defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindParameter(name) is not null) throw new InvalidOperationException($"Controller '{Name}' already has a parameter '{name}'.");
        parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        Changed();
        return this;
    }

    private AnimatorState AddStateCore(string name, string? selector, AnimationClip[] clips)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null) throw new InvalidOperationException($"Controller '{Name}' already has a state '{name}'.");
        var state = new AnimatorState(this, name, selector, clips);
        states.Add(state);
        Changed();
        return state;
    }

    private AnimatorController AddTransition(AnimatorTransition transition)
    {
        ArgumentException.ThrowIfNullOrEmpty(transition.To);
        if (!float.IsFinite(transition.FadeSeconds) || transition.FadeSeconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(transition), transition.FadeSeconds, "Fade must be zero or more seconds.");
        transitions.Add(transition);
        Changed();
        return this;
    }
}
