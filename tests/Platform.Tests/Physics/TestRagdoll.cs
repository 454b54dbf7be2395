/*
 * Builds a jointed figure in a given scene and keeps its bodies and joints in lists for tests to
 * inspect. The constructor works outwards from the torso: Part creates an object with its shape
 * and body, then Ball or Hinge ties that body to its parent, which must therefore exist already.
 * Positions are given relative to the feet, while joint anchors are given in the part's own space.
 * Nothing moves until the caller steps the engine.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

/// <summary>
/// A 10-body stick fighter ragdoll built the way scene data would: nested part objects, each with a body, a collider
/// and a joint to its parent part (ball-and-cone shoulders, hips and neck; hinged elbows and knees).
/// </summary>
internal sealed class TestRagdoll
{
    public readonly List<Rigidbody> Bodies = new();
    /// <summary>
    /// Holds one entry fewer than Bodies, nine against ten, since the torso is not jointed to
    /// anything.
    /// </summary>
    public readonly List<Joint> Joints = new();

    public TestRagdoll(Scene scene, Vector3 feet, string name = "Ragdoll")
    {
        Root = scene.CreateObject(name);
        // This must precede the first Part call, which adds the root's position to each offset.
        Root.Transform.Position = feet;
        Root.Layer = Layers.Ragdoll;
        var torso = Part(scene, Root, "Torso", new Vector3(0f, 1.2f, 0f), 20f, o => o.AddComponent<BoxCollider>().Size = new Vector3(0.35f, 0.5f, 0.2f));
        Torso = torso;
        var head = Part(scene, torso.SceneObject, "Head", new Vector3(0f, 1.6f, 0f), 5f, o => o.AddComponent<SphereCollider>().Radius = 0.12f);
        // The anchor lies at 1.6 - 0.14 = 1.46, just above the torso's top at 1.2 + 0.25 = 1.45.
        Ball(head, torso, new Vector3(0f, -0.14f, 0f), Vector3.UnitY, 30f);
        foreach (float side in new[] { -1f, 1f })
        {
            var upper = Part(scene, torso.SceneObject, "UpperArm", new Vector3(0.25f * side, 1.28f, 0f), 2f, Limb(0.3f, 0.05f));
            Ball(upper, torso, new Vector3(0f, 0.15f, 0f), -Vector3.UnitY, 80f);
            var lower = Part(scene, upper.SceneObject, "Forearm", new Vector3(0.25f * side, 0.97f, 0f), 1.5f, Limb(0.3f, 0.045f));
            // Elbows and knees share the X axis, so the opposite signs of their limits make them
            // bend in opposite directions.
            Hinge(lower, upper, new Vector3(0f, 0.155f, 0f), -150f, 0f);
            var thigh = Part(scene, torso.SceneObject, "Thigh", new Vector3(0.1f * side, 0.7f, 0f), 7f, Limb(0.42f, 0.07f));
            Ball(thigh, torso, new Vector3(0f, 0.22f, 0f), -Vector3.UnitY, 60f);
            var shin = Part(scene, thigh.SceneObject, "Shin", new Vector3(0.1f * side, 0.24f, 0f), 4f, Limb(0.42f, 0.06f));
            Hinge(shin, thigh, new Vector3(0f, 0.23f, 0f), 0f, 140f);
        }
    }

    public SceneObject Root { get; }

    public Rigidbody Torso { get; }

    /// <summary>
    /// Max throws on an empty list, but the constructor has always added joints by the time this
    /// can be called.
    /// </summary>
    public float WorstAnchorGap() => Joints.Max(j => j.AnchorGap);

    /// <summary>
    /// Returns a function rather than a collider, because the object it shapes is only created
    /// inside Part.
    /// </summary>
    private static Action<SceneObject> Limb(float length, float radius) => o =>
    {
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Height = length;
        capsule.Radius = radius;
    };

    private Rigidbody Part(Scene scene, SceneObject parent, string name, Vector3 local, float mass, Action<SceneObject> shape)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Layer = Layers.Ragdoll;
        // The offset counts from the root, not from the parent: a forearm at 0.97 is 0.97 m above
        // the feet, although its parent is the upper arm.
        obj.Transform.Position = Root.Transform.Position + local;
        shape(obj);
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        Bodies.Add(body);
        return body;
    }

    private void Ball(Rigidbody part, Rigidbody parent, Vector3 anchor, Vector3 axis, float swing)
    {
        var joint = part.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = anchor;
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -30f;
        joint.HighTwistLimit = 30f;
        Joints.Add(joint);
    }

    private void Hinge(Rigidbody part, Rigidbody parent, Vector3 anchor, float min, float max)
    {
        var joint = part.SceneObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = anchor;
        joint.Axis = Vector3.UnitX;
        joint.UseLimits = true;
        joint.Limits = new JointLimits(min, max);
        Joints.Add(joint);
    }
}
