namespace PoseClash.Platform.Animation;

/// <summary>
/// The engine service that evaluates every enabled animator of an engine once per frame, in
/// <see cref="FrameStage.Animate"/>, in the order the animators were enabled. Created on first use.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> animators = new();

    private AnimationSystem()
    {
    }

    /// <summary>The engine's animation system, created and registered on first use.</summary>
    public static AnimationSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var system = engine.GetService<AnimationSystem>();
        if (system is not null) return system;
        system = new AnimationSystem();
        engine.SetService(system);
        engine.AddSystem(FrameStage.Animate, system);
        return system;
    }

    /// <summary>Animators evaluated each frame.</summary>
    public int Count => animators.Count;

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    void IFrameSystem.Run(Engine engine)
    {
        float delta = engine.Time.FrameDeltaTime;
        for (int i = 0; i < animators.Count; i++) animators[i].Evaluate(delta);
    }
}
