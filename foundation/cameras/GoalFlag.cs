using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Cameras;

/// <summary>
/// A stack of blocks and pillars that <see cref="Init"/> puts back in place (held kinematic) and <see cref="Touch"/>
/// knocks over with an explosion one unit behind the flag.
/// </summary>
public sealed class GoalFlag : Component
{
    private const float ExplosionForce = 200f;
    private const float ExplosionRadius = 50f;

    [EditorField] private SceneObject? blockParent;
    [EditorField] private List<Rigidbody> pillars = new();

    private readonly List<Rigidbody> blocks = new();
    private readonly List<Vector3> blockInitPositions = new();
    private readonly List<Vector3> pillarInitPositions = new();

    public SceneObject? BlockParent { get => blockParent; set => blockParent = value; }

    public List<Rigidbody> Pillars => pillars;

    public IReadOnlyList<Rigidbody> Blocks => blocks;

    protected override void OnCreate()
    {
        if (blockParent is not null) blocks.AddRange(blockParent.GetComponentsInChildren<Rigidbody>());
        foreach (var block in blocks) blockInitPositions.Add(block.Transform.LocalPosition);
        foreach (var pillar in pillars) pillarInitPositions.Add(pillar.Transform.LocalPosition);
        Log.Info("GoalFlag");
    }

    /// <summary>Every block, then every pillar: kinematic, back at its recorded local position, local rotation reset.</summary>
    public void Init()
    {
        Restore(blocks, blockInitPositions);
        Restore(pillars, pillarInitPositions);
    }

    /// <summary>Every block, then every pillar: released and blown away from one unit behind the flag.</summary>
    public void Touch()
    {
        var center = Transform.Position + new Vector3(0f, 0f, -1f);
        Blow(blocks, center);
        Blow(pillars, center);
    }

    private static void Restore(IReadOnlyList<Rigidbody> bodies, List<Vector3> positions)
    {
        for (int i = 0; i < bodies.Count && i < positions.Count; i++)
        {
            var body = bodies[i];
            body.IsKinematic = true;
            body.Transform.LocalPosition = positions[i];
            body.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private static void Blow(IReadOnlyList<Rigidbody> bodies, Vector3 center)
    {
        foreach (var body in bodies)
        {
            body.IsKinematic = false;
            body.AddExplosionForce(ExplosionForce, center, ExplosionRadius);
        }
    }
}
