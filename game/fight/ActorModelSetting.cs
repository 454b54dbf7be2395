/*
 * Prepares a skeleton for posing by finding bones by name and putting physics shapes and IK
 * components on them. OnCreate runs Setup when the flag is set; Setup first fills the target and
 * pole lists, because the chains then pick from them by index. The child order under "Targets" and
 * "Poles" is therefore a contract: targets are neck, left wrist, right wrist, left hand end, right
 * hand end, left ankle, right ankle and look-at point; poles are left wrist, right wrist, left
 * ankle and right ankle. A missing bone, target or pole does not stop the rest of the setup.
 */
using System.Numerics;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Ik;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// Equips a stick-figure skeleton with what the body-part controls expect: the body colliders, the IK chains of the
// neck, hands, hand ends and feet with their targets and poles, the neck's look-at and the hand-end nodes. It sits on
// the skeleton's root object, next to the "Targets" and "Poles" nodes. Run it once after the bones exist (Setup, or by
// setting `setting` before the object is created); existing components are reused.
public sealed partial class ActorModelSetting : Component
{
    [EditorField] public bool setting;
    [EditorField] public float rootColRadius = 0.15f;
    [EditorField] public Vector3 spineColSize = new(0.3f, 0.1f, 0.35f);
    [EditorField] public Vector3 chestColSize = new(0.15f, 0.1f, 0.35f);
    [EditorField] public float headColRadius = 0.12f;
    [EditorField] public Vector3 legColCenter = new(0.2f, 0f, 0f);
    [EditorField] public Vector3 legColSize = new(0.4f, 0.1f, 0.25f);
    [EditorField] public Vector3 footColCenter = new(0.03f, 0f, 0f);
    [EditorField] public float footColRadius = 0.1f;
    [EditorField] public float wristColRadius = 0.1f;
    /// <summary>
    /// Both hand offsets are given for the left side; the right side gets them with x negated.
    /// </summary>
    [EditorField] public Vector3 handLocalPos = new(0.115f, -0.032f, -0.02f);
    [EditorField] public Vector3 handChildLocalPos = new(0f, -0.203f, 0f);

    /// <summary>
    /// Filled in child order and read by fixed index, so reordering the scene nodes rewires the
    /// limbs.
    /// </summary>
    private readonly List<Transform> targetList = new();
    private readonly List<Transform> poleList = new();

    public void Setup()
    {
        CollectOnce(targetList, "Targets");
        CollectOnce(poleList, "Poles");
        if (SceneObject.GetComponent<Animator>() is null) SceneObject.AddComponent<Animator>();

        Bone("Root_M", bone => AddSphere(bone, Vector3.Zero, rootColRadius));
        Bone("Spine1_M", bone => AddBox(bone, Vector3.Zero, spineColSize));
        Bone("Chest_M", bone => AddBox(bone, Vector3.Zero, chestColSize));
        // Looked up directly, so a skeleton without this bone is passed over with no log line,
        // unlike the bones that go through Bone.
        var neck = SearchHierarchyForBone(Transform, "Neck_M");
        if (neck is not null)
        {
            AddChain(neck, Target(0), 3, fixedRotation: false, pole: null);
            var look = neck.SceneObject.GetOrAddComponent<IkLookAt>();
            // Index 7 is the eighth child of "Targets"; with fewer children the look-at gets a
            // null target.
            look.Target = Target(7);
            look.StartDirection = Vector3.UnitY;
        }
        Bone("Head_M", bone => AddSphere(bone, Vector3.Zero, headColRadius));
        foreach (var name in new[] { "Hip_L", "Hip_R", "Knee_L", "Knee_R" }) Bone(name, bone => AddBox(bone, legColCenter, legColSize));
        Bone("Ankle_L", bone =>
        {
            AddSphere(bone, footColCenter, footColRadius);
            AddChain(bone, Target(5), 2, fixedRotation: true, pole: Pole(2));
        });
        Bone("Ankle_R", bone =>
        {
            // The right foot's centre is mirrored: an x of 0.03 becomes -0.03, while y and z stay.
            AddSphere(bone, Mirror(footColCenter), footColRadius);
            AddChain(bone, Target(6), 2, fixedRotation: true, pole: Pole(3));
        });
        Bone("Wrist_L", bone => SetupWrist(bone, left: true));
        Bone("Wrist_R", bone => SetupWrist(bone, left: false));
    }

    // Depth first by name, the node itself first, then each child in order.
    public static Transform? SearchHierarchyForBone(Transform current, string name)
    {
        if (current.SceneObject.Name == name) return current;
        for (int i = 0; i < current.ChildCount; i++)
        {
            var found = SearchHierarchyForBone(current.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    protected override void OnCreate()
    {
        if (!setting) return;
        // Cleared before the work starts, so one request leads to one run.
        setting = false;
        Setup();
    }

    /// <summary>
    /// Works outward from the wrist: the hand end must exist before its tip can be found or created
    /// below it, and the tip carries a chain of its own. With the default offset the hand end sits
    /// at x 0.115 on the left and -0.115 on the right.
    /// </summary>
    private void SetupWrist(Transform wrist, bool left)
    {
        AddSphere(wrist, Vector3.Zero, wristColRadius);
        AddChain(wrist, Target(left ? 1 : 2), 2, fixedRotation: true, pole: Pole(left ? 0 : 1));
        string endName = "HandEnd_" + (left ? "L" : "R");
        var end = wrist.Find(endName) ?? NewChild(wrist, endName);
        end.LocalPosition = left ? handLocalPos : Mirror(handLocalPos);
        // The first child counts as the tip whatever its name, so a node inserted ahead of it
        // would be moved and given the chain.
        var tip = end.ChildCount > 0 ? end.GetChild(0) : NewChild(end, endName + "Tip");
        tip.LocalPosition = left ? handChildLocalPos : Mirror(handChildLocalPos);
        AddChain(tip, Target(left ? 3 : 4), 2, fixedRotation: true, pole: null);
    }

    private void Bone(string name, Action<Transform> setup)
    {
        // The search starts at this component's own node and takes the first match; a missing bone
        // is logged and its setup skipped.
        var bone = SearchHierarchyForBone(Transform, name);
        if (bone is null)
        {
            Log.Info("Could not find : {0}", name);
            return;
        }
        setup(bone);
    }

    /// <summary>
    /// Writes all four settings even on a reused chain, so running Setup again applies changed
    /// values and clears a pole that is no longer there.
    /// </summary>
    private static void AddChain(Transform bone, Transform? target, int length, bool fixedRotation, Transform? pole)
    {
        var chain = bone.SceneObject.GetOrAddComponent<IkChain>();
        chain.Target = target;
        chain.ChainLength = length;
        chain.FixedRotation = fixedRotation;
        chain.Pole = pole;
    }

    /// <summary>
    /// Gives the child neutral scale and rotation; its position is left to the caller.
    /// </summary>
    private Transform NewChild(Transform parent, string name)
    {
        var child = SceneObject.Scene.CreateObject(name, parent.SceneObject).Transform;
        child.LocalScale = Vector3.One;
        child.LocalRotation = Quaternion.Identity;
        return child;
    }

    private void CollectOnce(List<Transform> list, string nodeName)
    {
        // A filled list is kept, so a second Setup adds no duplicates and shifts no index; an
        // empty one is searched for again.
        if (list.Count > 0) return;
        // A node beside the skeleton root wins over one below it.
        var node = SceneObject.Parent?.FindChild(nodeName) ?? SceneObject.FindChild(nodeName);
        if (node is null) return;
        for (int i = 0; i < node.Transform.ChildCount; i++) list.Add(node.Transform.GetChild(i));
    }

    /// <summary>
    /// Yields null past the end of the list, which leaves that chain without a target instead of
    /// throwing.
    /// </summary>
    private Transform? Target(int index) => index < targetList.Count ? targetList[index] : null;

    private Transform? Pole(int index) => index < poleList.Count ? poleList[index] : null;

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
