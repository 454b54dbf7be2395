namespace PoseClash.Platform;

/// <summary>Where an engine system runs in the frame (see docs/ARCHITECTURE.md for the full order).</summary>
public enum FrameStage
{
    /// <summary>After the input state is updated (UI pointer dispatch).</summary>
    Input,
    /// <summary>After the routines, before the after-every-frame callbacks (animators).</summary>
    Animate,
    /// <summary>After the after-every-frame callbacks: IK chains.</summary>
    SolveIk,
    /// <summary>After the IK chains: look-at constraints.</summary>
    SolveLookAt,
    /// <summary>Particles and other visual simulation that reads the final pose.</summary>
    Effects,
    /// <summary>Drawing (the back end).</summary>
    Render,
}

/// <summary>An engine service that runs once per frame at its <see cref="FrameStage"/>.</summary>
public interface IFrameSystem
{
    void Run(Engine engine);
}

/// <summary>The physics world: one call per due physics step.</summary>
public interface IPhysicsSimulation
{
    /// <summary>Pushes kinematic poses, simulates <paramref name="stepSeconds"/> scaled seconds, writes poses back and dispatches contacts.</summary>
    void Simulate(float stepSeconds);
}
