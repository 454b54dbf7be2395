using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight.Content;

public sealed partial class RigBuilder
{
    // The ragdoll twin's physics: a body per body part on the twin's bones (pelvis, torso, head, upper arms, forearms,
    // thighs, shins), shapes of the same sizes as the fighter's colliders, ball-and-cone joints at the hips, shoulders,
    // waist and neck and hinges at the elbows (bending forwards) and knees (bending backwards). All on the "Ragdoll"
    // layer; the twin stays hidden until it replaces the model.
    private static void AddRagdollPhysics(RigSkeleton twin)
    {
        twin.Root.SetLayer(Layers.Ragdoll);
        var pelvis = Body(twin[RigNames.Root], 10f);
        Sphere(twin[RigNames.Root], Vector3.Zero, 0.15f);
        var torso = Body(twin[RigNames.Spine], 12f);
        Box(twin[RigNames.Spine], new Vector3(0.2f, 0f, 0f), new Vector3(0.42f, 0.2f, 0.35f));
        Ball(torso, pelvis, 25f);
        var head = Body(twin[RigNames.Head], 4f);
        Sphere(twin[RigNames.Head], Vector3.Zero, 0.13f);
        Ball(head, torso, 35f);
        foreach (var side in Sides)
        {
            var upperArm = Body(twin[side.Shoulder], 2f);
            Capsule(twin[side.Shoulder], RigLayout.UpperArm, 0.05f);
            Ball(upperArm, torso, 80f);
            var forearm = Body(twin[side.Elbow], 1.5f);
            Capsule(twin[side.Elbow], RigLayout.Forearm, 0.045f);
            Sphere(twin[side.HandEnd], Vector3.Zero, 0.06f);
            Hinge(forearm, upperArm, -150f, 0f);
            var thigh = Body(twin[side.Hip], 6f);
            Capsule(twin[side.Hip], RigLayout.Thigh, 0.065f);
            Ball(thigh, pelvis, 60f);
            var shin = Body(twin[side.Knee], 4f);
            Capsule(twin[side.Knee], RigLayout.Shin, 0.055f);
            Sphere(twin[side.Ankle], new Vector3(0f, -0.05f, 0.04f), 0.08f);
            Hinge(shin, thigh, 0f, 140f);
        }
    }

    private static Rigidbody Body(Transform bone, float mass)
    {
        var body = bone.SceneObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
        return body;
    }

    private static void Sphere(Transform bone, Vector3 center, float radius)
    {
        var sphere = bone.SceneObject.AddComponent<SphereCollider>();
        sphere.Center = center;
        sphere.Radius = radius;
    }

    private static void Box(Transform bone, Vector3 center, Vector3 size)
    {
        var box = bone.SceneObject.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }

    // A limb capsule along the bone (+x) over its whole segment.
    private static void Capsule(Transform bone, float length, float radius)
    {
        var capsule = bone.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.X;
        capsule.Center = new Vector3(length * 0.5f, 0f, 0f);
        capsule.Height = length + 2f * radius;
        capsule.Radius = radius;
    }

    private static void Ball(Rigidbody part, Rigidbody parent, float swing)
    {
        var joint = part.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = Vector3.Zero;
        joint.Axis = Vector3.UnitX;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -30f;
        joint.HighTwistLimit = 30f;
    }

    private static void Hinge(Rigidbody part, Rigidbody parent, float min, float max)
    {
        var joint = part.SceneObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = Vector3.Zero;
        joint.Axis = Vector3.UnitZ;
        joint.UseLimits = true;
        joint.Limits = new JointLimits(min, max);
    }
}
