/*
 * Builds the node tree of a fighter at rest and hangs its visible shapes on it. BuildSkeleton
 * first creates the bones from RigLayout.Bones, then the hand ends, head frame and face point, and
 * last the shapes, because each step looks up nodes registered in the RigSkeleton by the steps
 * before it. Shapes pass through Piece, which makes the node and renderer, and those that go by
 * way of Body are also recorded in the skeleton's BodyRenderers. The Sides table lets arms and
 * legs be built by one loop, here and for the ragdoll physics.
 */
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight.Content;

public sealed partial class RigBuilder
{
    private static readonly Color EyeColor = new(0.06f, 0.06f, 0.08f);
    /// <summary>
    /// Turns a shape's y axis onto x, the direction in which a bone with a tip runs.
    /// </summary>
    private static readonly Quaternion AlongX = MathX.FromEuler(0f, 0f, -90f);
    /// <summary>
    /// Turns a shape's y axis onto z, so that a shoe points forward.
    /// </summary>
    private static readonly Quaternion AlongZ = MathX.FromEuler(90f, 0f, 0f);

    // Bones, hand ends, mounts and the body's shapes under root. The animated model and the ragdoll twin are both made
    // here, so their node names come in the same order.
    private RigSkeleton BuildSkeleton(SceneObject root, Color bodyColor)
    {
        var skeleton = new RigSkeleton(root);
        // Rest rotations in the actor's space by bone name, kept because a child needs its
        // parent's full rotation, not the local one stored on the node.
        var rotations = new Dictionary<string, Quaternion>(StringComparer.Ordinal);
        // The layout must list a parent before its children: both the parent's node and its
        // rotation are looked up here.
        foreach (var bone in RigLayout.Bones)
        {
            var parent = bone.Parent is null ? root.Transform : skeleton[bone.Parent];
            var parentPosition = bone.Parent is null ? Vector3.Zero : Find(bone.Parent).Position;
            var parentRotation = bone.Parent is null ? Quaternion.Identity : rotations[bone.Parent];
            var rotation = RigSkeleton.RestRotation(bone);
            rotations[bone.Name] = rotation;
            var inverse = Quaternion.Inverse(parentRotation);
            var node = scene.CreateObject(bone.Name, parent.SceneObject);
            // The layout gives positions in the actor's space, so the offset is turned back into
            // the parent's frame. Under a parent whose tip is straight above it, a child 0.2
            // higher gets the local position (0.2, 0, 0).
            node.Transform.LocalPosition = Vector3.Transform(bone.Position - parentPosition, inverse);
            // Parent rotation times local rotation must give the bone's rest rotation, so the
            // parent's inverse goes on the left.
            node.Transform.LocalRotation = Quaternion.Normalize(inverse * rotation);
            skeleton.Add(node.Transform);
        }
        // The wrists exist only after the loop, and the fists drawn by AddBodyShapes need these
        // hand ends.
        AddHandEnd(skeleton, RigNames.WristLeft, RigNames.HandEndLeft, RigNames.HandTipLeft, RigNames.HandMountLeft, Quaternion.Identity);
        // The right mount is turned half a turn so that both hands hold a weapon alike once the left weapon gets its own
        // half turn on mounting.
        AddHandEnd(skeleton, RigNames.WristRight, RigNames.HandEndRight, RigNames.HandTipRight, RigNames.HandMountRight, MathX.FromEuler(0f, 0f, 180f));
        // The head's shapes and costumes hang off a node with the fighter's own axes (+x right, +y up, +z front).
        var headFrame = scene.CreateObject(RigNames.HeadFrame, skeleton[RigNames.Head].SceneObject);
        // Cancels the head bone's rest rotation, which leaves the node aligned with the actor at
        // rest while it still follows the head.
        headFrame.Transform.LocalRotation = Quaternion.Inverse(RigSkeleton.RestRotation(Find(RigNames.Head)));
        skeleton.Add(headFrame.Transform);
        var face = scene.CreateObject(RigNames.Face, skeleton[RigNames.Neck].SceneObject);
        // The neck's +y is where it faces; the face point sits at the look distance, where the head target rests.
        face.Transform.LocalPosition = new Vector3(0f, RigLayout.LookDistance, 0f);
        skeleton.Add(face.Transform);
        // Comes last because the shapes hang on the hand ends and the head frame as well as on the
        // bones.
        AddBodyShapes(skeleton, bodyColor);
        return skeleton;
    }

    /// <summary>
    /// Adds the fist's nodes below a wrist. The tip and the mount are both children of the hand
    /// end, so turning the wrist carries the fist, its tip and a held weapon together.
    /// </summary>
    private void AddHandEnd(RigSkeleton skeleton, string wrist, string end, string tip, string mount, Quaternion mountRotation)
    {
        var endNode = scene.CreateObject(end, skeleton[wrist].SceneObject);
        // A wrist keeps the actor's axes at rest, so minus y places the hand end straight below
        // it.
        endNode.Transform.LocalPosition = new Vector3(0f, -RigLayout.HandEndOffset, 0f);
        skeleton.Add(endNode.Transform);
        var tipNode = scene.CreateObject(tip, endNode);
        tipNode.Transform.LocalPosition = new Vector3(0f, -RigLayout.HandTipOffset, 0f);
        skeleton.Add(tipNode.Transform);
        var mountNode = scene.CreateObject(mount, endNode);
        // The mount gets only a rotation and stays at the centre of the fist.
        mountNode.Transform.LocalRotation = mountRotation;
        skeleton.Add(mountNode.Transform);
    }

    /// <summary>
    /// Dresses the bones in spheres and capsules and notes the belly, chest and head objects on the
    /// skeleton as BodyPart, ChestPart and HeadPart.
    /// </summary>
    private void AddBodyShapes(RigSkeleton skeleton, Color color)
    {
        Body(skeleton, RigNames.Root, "PelvisShape", meshes.Sphere(0.11f), new Vector3(0.03f, 0f, 0f), Quaternion.Identity, color);
        skeleton.BodyPart = Segment(skeleton, RigNames.Spine, "BellyShape", 0.1f, color).SceneObject;
        skeleton.ChestPart = Segment(skeleton, RigNames.Chest, "ChestShape", 0.13f, color).SceneObject;
        Segment(skeleton, RigNames.Neck, "NeckShape", 0.04f, color);
        var head = Body(skeleton, RigNames.HeadFrame, "HeadShape", meshes.Sphere(0.15f), new Vector3(0f, 0.02f, 0f), Quaternion.Identity, color);
        skeleton.HeadPart = head.SceneObject;
        // Two dark eyes on the front of the head: the side the fighter faces reads at a glance, also in profile.
        Piece(head.SceneObject, "EyeLeftShape", meshes.Sphere(0.03f), new Vector3(-0.055f, 0.03f, 0.13f), Quaternion.Identity, EyeColor);
        // The eyes and nose are children of the head shape, so their offsets count from its
        // centre. They use Piece instead of Body, which keeps them out of BodyRenderers.
        Piece(head.SceneObject, "EyeRightShape", meshes.Sphere(0.03f), new Vector3(0.055f, 0.03f, 0.13f), Quaternion.Identity, EyeColor);
        Piece(head.SceneObject, "NoseShape", meshes.Sphere(0.025f), new Vector3(0f, -0.01f, 0.15f), Quaternion.Identity, color * 0.85f);
        foreach (var side in Sides)
        {
            // Centred on the joint, the ball covers the gap where the arm meets the chest.
            Body(skeleton, side.Shoulder, "ShoulderShape" + side.Suffix, meshes.Sphere(0.06f), Vector3.Zero, Quaternion.Identity, color);
            Segment(skeleton, side.Shoulder, "UpperArmShape" + side.Suffix, 0.05f, color);
            Segment(skeleton, side.Elbow, "ForearmShape" + side.Suffix, 0.045f, color);
            Body(skeleton, side.HandEnd, "FistShape" + side.Suffix, meshes.Sphere(0.062f), Vector3.Zero, Quaternion.Identity, color);
            Segment(skeleton, side.Hip, "ThighShape" + side.Suffix, 0.062f, color);
            Segment(skeleton, side.Knee, "ShinShape" + side.Suffix, 0.055f, color);
            // The ankle keeps the actor's axes at rest, so this offset moves the shoe down and
            // forward from the joint.
            Body(skeleton, side.Ankle, "ShoeShape" + side.Suffix, meshes.Capsule(0.055f, 0.24f), new Vector3(0f, -0.05f, 0.05f), AlongZ, color);
        }
    }

    // A capsule over the bone's whole segment (towards its tip), its round ends reaching into the joints.
    private MeshRenderer Segment(RigSkeleton skeleton, string bone, string name, float radius, Color color)
    {
        var length = SegmentLength(bone);
        // The extra 1.6 radii are split between both ends: a segment of 0.3 with radius 0.05 asks
        // for 0.38, or 0.04 more at each end. The bone's origin is the segment's start, so the
        // capsule is centred half a length along x.
        return Body(skeleton, bone, name, meshes.Capsule(radius, length + 1.6f * radius), new Vector3(length / 2f, 0f, 0f), AlongX, color);
    }

    /// <summary>
    /// Adds a shape to a named bone and records its renderer in BodyRenderers. The ragdoll's Body,
    /// which takes a Transform and a mass, is a different overload.
    /// </summary>
    private MeshRenderer Body(RigSkeleton skeleton, string bone, string name, Mesh mesh, Vector3 position, Quaternion rotation, Color color)
    {
        var renderer = Piece(skeleton[bone].SceneObject, name, mesh, position, rotation, color);
        skeleton.BodyRenderers.Add(renderer);
        return renderer;
    }

    /// <summary>
    /// Creates one coloured shape under any parent, with position and rotation in that parent's
    /// frame. It records nothing on a skeleton.
    /// </summary>
    internal MeshRenderer Piece(SceneObject parent, string name, Mesh mesh, Vector3 position, Quaternion rotation, Color color)
    {
        var node = scene.CreateObject(name, parent);
        node.Transform.LocalPosition = position;
        node.Transform.LocalRotation = rotation;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Material(color);
        return renderer;
    }

    /// <summary>
    /// Searches the layout in order and throws for an unknown name, so a misspelt bone stops the
    /// build.
    /// </summary>
    private static RigBone Find(string name)
    {
        foreach (var bone in RigLayout.Bones)
            if (bone.Name == name) return bone;
        throw new KeyNotFoundException($"The rig layout has no bone '{name}'.");
    }

    /// <summary>
    /// Distance from the bone to its tip, or 0 without one; Segment would then centre its capsule
    /// on the bone itself.
    /// </summary>
    private static float SegmentLength(string name)
    {
        var bone = Find(name);
        return bone.Tip is { } tip ? Vector3.Distance(tip, bone.Position) : 0f;
    }

    /// <summary>
    /// Node names of one arm and one leg, plus the suffix that keeps left and right shape names
    /// apart.
    /// </summary>
    private readonly record struct Side(string Suffix, string Shoulder, string Elbow, string Wrist, string HandEnd, string Hip, string Knee, string Ankle);

    /// <summary>
    /// Left comes before right, which also fixes the order in which the limb shapes are created.
    /// </summary>
    private static readonly Side[] Sides =
    {
        new("_L", RigNames.ShoulderLeft, RigNames.ElbowLeft, RigNames.WristLeft, RigNames.HandEndLeft, RigNames.HipLeft, RigNames.KneeLeft, RigNames.AnkleLeft),
        new("_R", RigNames.ShoulderRight, RigNames.ElbowRight, RigNames.WristRight, RigNames.HandEndRight, RigNames.HipRight, RigNames.KneeRight, RigNames.AnkleRight),
    };
}
