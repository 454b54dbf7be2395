using System.Numerics;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Maths;

namespace PoseClash.Game.Fight.Content;

// The fighter's canned motions as keyframed clips, and the state machine that plays them: "Idle" at the entry, and the
// triggered states "Run" (one clip per grip class, chosen by the float "RunType"), "Jump" (back to running), "Death",
// "Dance", "BackJump", "Cry" and "SitDown". Every clip keys every bone the IK moves, so a clip never depends on the
// pose the animator found when it first bound the bones.
// Keys are turns from the rest pose in the bone's own frame: for spine, arms and legs +z swings the bone's far end
// backwards for arms and legs (negative swings it forwards) and tips the root, spine, neck and head forwards.
public static partial class ActorAnimations
{
    private static readonly Lazy<AnimatorController> controller = new(BuildController);
    private static readonly Lazy<Dictionary<string, Quaternion>> rest = new(RestRotations);

    private static readonly string[] AnimatedBones =
    {
        RigNames.Root, RigNames.Spine, RigNames.Chest, RigNames.Neck, RigNames.Head,
        RigNames.ShoulderLeft, RigNames.ElbowLeft, RigNames.WristLeft, RigNames.HandEndLeft,
        RigNames.ShoulderRight, RigNames.ElbowRight, RigNames.WristRight, RigNames.HandEndRight,
        RigNames.HipLeft, RigNames.KneeLeft, RigNames.AnkleLeft, RigNames.HipRight, RigNames.KneeRight, RigNames.AnkleRight,
    };

    public static AnimatorController Controller => controller.Value;

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("Fighter");
        c.AddState(ActorAnimatorNames.Idle, Idle());
        c.AddTriggeredState(ActorAnimatorNames.Run, ActorAnimatorNames.RunType, 0.1f, Run(0), Run(1), Run(2), Run(3), Run(4));
        c.AddTriggeredState(ActorAnimatorNames.Jump, Jump(), 0.08f).ThenGoTo(ActorAnimatorNames.Run, 0.1f);
        c.AddTriggeredState(ActorAnimatorNames.Death, Death(), 0.1f);
        c.AddTriggeredState(ActorAnimatorNames.Dance, Dance(), 0.2f);
        c.AddTriggeredState(ActorAnimatorNames.BackJump, BackJump(), 0.05f);
        c.AddTriggeredState(ActorAnimatorNames.Cry, Cry(), 0.2f);
        c.AddTriggeredState(ActorAnimatorNames.SitDown, SitDown(), 0.2f);
        c.EntryState = ActorAnimatorNames.Idle;
        return c;
    }

    // One key of a clip: the body's height change and the turns of the bones that move (the others stay at rest).
    private sealed class Key
    {
        public readonly Dictionary<string, Vector3> Turns = new(StringComparer.Ordinal);

        public Key(float rise = 0f) => Rise = rise;

        public float Rise { get; }

        public Key Turn(string bone, float x, float y, float z)
        {
            Turns[bone] = new Vector3(x, y, z);
            return this;
        }

        // Positive leans the upper body forwards.
        public Key Lean(float degrees) => Turn(RigNames.Spine, 0f, 0f, degrees * 0.5f).Turn(RigNames.Chest, 0f, 0f, degrees * 0.5f);

        public Key Arms(float shoulderL, float elbowL, float shoulderR, float elbowR) =>
            Turn(RigNames.ShoulderLeft, 0f, 0f, shoulderL).Turn(RigNames.ElbowLeft, 0f, 0f, elbowL)
                .Turn(RigNames.ShoulderRight, 0f, 0f, shoulderR).Turn(RigNames.ElbowRight, 0f, 0f, elbowR);

        public Key Legs(float hipL, float kneeL, float hipR, float kneeR) =>
            Turn(RigNames.HipLeft, 0f, 0f, hipL).Turn(RigNames.KneeLeft, 0f, 0f, kneeL)
                .Turn(RigNames.HipRight, 0f, 0f, hipR).Turn(RigNames.KneeRight, 0f, 0f, kneeR);
    }

    private static AnimationClip Clip(string name, float length, bool loop, params (float Time, Key Key)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        var rests = rest.Value;
        foreach (var (time, key) in keys)
        {
            foreach (var bone in AnimatedBones)
            {
                var turn = key.Turns.TryGetValue(bone, out var euler) ? MathX.FromEuler(euler) : Quaternion.Identity;
                clip.Rotation(bone, time, Quaternion.Normalize(rests[bone] * turn));
            }
            clip.Position(RigNames.Root, time, new Vector3(0f, RigLayout.RootHeight + key.Rise, 0f));
        }
        return clip;
    }

    // Local rest rotations of the bones as the rig builder makes them.
    private static Dictionary<string, Quaternion> RestRotations()
    {
        var world = new Dictionary<string, Quaternion>(StringComparer.Ordinal);
        var local = new Dictionary<string, Quaternion>(StringComparer.Ordinal);
        foreach (var bone in RigLayout.Bones)
        {
            var rotation = RigSkeleton.RestRotation(bone);
            var parent = bone.Parent is null ? Quaternion.Identity : world[bone.Parent];
            world[bone.Name] = rotation;
            local[bone.Name] = Quaternion.Normalize(Quaternion.Inverse(parent) * rotation);
        }
        local[RigNames.HandEndLeft] = Quaternion.Identity;
        local[RigNames.HandEndRight] = Quaternion.Identity;
        return local;
    }
}
