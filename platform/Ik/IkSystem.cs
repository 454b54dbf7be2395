namespace PoseClash.Platform.Ik;

/// <summary>
/// The engine service that solves the enabled IK chains in <see cref="FrameStage.SolveIk"/> and then the enabled look-at
/// constraints in <see cref="FrameStage.SolveLookAt"/>. Chains solve in the order of the hierarchy depth of their topmost
/// bone (a chain higher up first, so a spine chain moves the shoulders before the arm chains read them), chains at the
/// same depth in the order they were enabled. Look-ats solve in the order they were enabled. Created on first use.
/// </summary>
public sealed class IkSystem
{
    private readonly List<IkChain> chains = new();
    private readonly List<IkLookAt> lookAts = new();
    private int[] depths = Array.Empty<int>();

    private IkSystem()
    {
    }

    /// <summary>The engine's IK system, created and registered on first use.</summary>
    public static IkSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var system = engine.GetService<IkSystem>();
        if (system is not null) return system;
        system = new IkSystem();
        engine.SetService(system);
        engine.AddSystem(FrameStage.SolveIk, new ChainStage(system));
        engine.AddSystem(FrameStage.SolveLookAt, new LookAtStage(system));
        return system;
    }

    public int ChainCount => chains.Count;

    public int LookAtCount => lookAts.Count;

    internal void Register(IkChain chain)
    {
        if (!chains.Contains(chain)) chains.Add(chain);
    }

    internal void Unregister(IkChain chain) => chains.Remove(chain);

    internal void Register(IkLookAt lookAt)
    {
        if (!lookAts.Contains(lookAt)) lookAts.Add(lookAt);
    }

    internal void Unregister(IkLookAt lookAt) => lookAts.Remove(lookAt);

    private void SolveChains()
    {
        int count = chains.Count;
        if (depths.Length < count) depths = new int[Math.Max(count, depths.Length * 2)];
        for (int i = 0; i < count; i++) depths[i] = chains[i].OrderDepth;
        // Stable insertion sort: the list is nearly always sorted already, and enable order breaks ties.
        for (int i = 1; i < count; i++)
        {
            var chain = chains[i];
            int depth = depths[i];
            int j = i - 1;
            while (j >= 0 && depths[j] > depth)
            {
                chains[j + 1] = chains[j];
                depths[j + 1] = depths[j];
                j--;
            }
            chains[j + 1] = chain;
            depths[j + 1] = depth;
        }
        for (int i = 0; i < chains.Count; i++) chains[i].Solve();
    }

    private void SolveLookAts()
    {
        for (int i = 0; i < lookAts.Count; i++) lookAts[i].Solve();
    }

    private sealed class ChainStage(IkSystem owner) : IFrameSystem
    {
        public void Run(Engine engine) => owner.SolveChains();
    }

    private sealed class LookAtStage(IkSystem owner) : IFrameSystem
    {
        public void Run(Engine engine) => owner.SolveLookAts();
    }
}
