using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight.Content;

// The bones of one built hierarchy (the animated model or its ragdoll twin), by name, with the shapes made on them.
internal sealed class RigSkeleton
{
    private readonly Dictionary<string, Transform> bones = new(StringComparer.Ordinal);

    public RigSkeleton(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    public List<Platform.Rendering.MeshRenderer> BodyRenderers { get; } = new();

    public SceneObject? ChestPart { get; set; }

    public SceneObject? BodyPart { get; set; }

    public SceneObject? HeadPart { get; set; }

    public Transform this[string name] => bones.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"The rig has no bone '{name}'.");

    public void Add(Transform bone) => bones.Add(bone.SceneObject.Name, bone);

    // Rest frame of a bone in the actor's space: +x along the segment towards its tip, +z the fighter's right side;
    // tip-less bones keep the actor's axes.
    public static Quaternion RestRotation(in RigBone bone)
    {
        if (bone.Tip is not { } tip) return Quaternion.Identity;
        var x = Vector3.Normalize(tip - bone.Position);
        var z = Vector3.Normalize(Vector3.UnitX - Vector3.Dot(Vector3.UnitX, x) * x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
