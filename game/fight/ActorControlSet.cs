using System.Numerics;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// One posable body part: the IK target (Handle) the player drags through its on-screen handle, kept inside a ring
// around Center (or Part), lifted above the ground, with the limb's pole turned towards the side the fighter faces.
// Editor data of the actor; the actor initialises it at creation and resets it at every Init.
public sealed partial class ActorControlSet
{
    public const float GroundClearance = 0.15f;
    private const float SnapRadius = 0.05f;
    private const float SnapRise = 1f;
    private const float SnapDistance = 1.1f;

    public IkChain? PartIK { get; private set; }

    public IkLookAt? PartIKLook { get; private set; }

    // Raised at the end of every UpdateControl; the on-screen handle keeps itself on the target through it.
    public Action? UpdateHandleAction { get; set; }

    public bool Use { get; set; } = true;

    // The part stays in place and only turns (the neck's look): its rotation is what Init records and ResetPose restores.
    public bool Self { get; set; }

    public Transform? Part { get; set; }

    public Transform? Center { get; set; }

    public Transform? HandlePoint { get; set; }

    public float MinLength { get; set; }

    public float MaxLength { get; set; } = 0.5f;

    public float Ratio { get; set; } = 1f;

    public float AdditionalPoleAngle { get; set; } = 90f;

    public Transform? Handle { get; set; }

    public Actor? actor { get; private set; }

    public ActorHandleUI? HandleUI { get; set; }

    public TargetUI? targetUI { get; private set; }

    public Transform? Pole => PartIK?.Pole;

    public Vector3 initPartPos { get; private set; }

    public Vector3 initHandlePos { get; private set; }

    public Vector3 centerPos { get; private set; }

    public Vector3 initAngle { get; private set; }

    public Vector3 curAngle { get; private set; }

    public void Init(Actor owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        actor = owner;
        if (Handle is not null)
        {
            initHandlePos = Handle.LocalPosition;
            targetUI = Handle.SceneObject.GetComponentInChildren<TargetUI>(includeInactive: true);
        }
        PartIK = Part?.SceneObject.GetComponent<IkChain>();
        PartIKLook = Part?.SceneObject.GetComponent<IkLookAt>();
        if (Part is null) return;
        if (Self)
        {
            var angles = Part.LocalEulerAngles;
            if (angles.Z > 180f) angles.Z = angles.Z % 180f - 180f;
            initAngle = angles;
            return;
        }
        initPartPos = Part.LocalPosition;
        if (Center is null && Handle is not null) centerPos = Handle.Position;
    }

    public void ResetPose()
    {
        if (Handle is not null) Handle.LocalPosition = initHandlePos;
        if (Part is null) return;
        if (Self)
        {
            Part.LocalEulerAngles = initAngle;
            curAngle = initAngle;
            return;
        }
        Part.LocalPosition = initPartPos;
        if (PartIK is null) return;
        PartIK.Enabled = true;
        PartIK.Solve();
    }

    public void SetIkEnabled(bool enabled)
    {
        if (PartIK is not null) PartIK.Enabled = enabled;
        if (PartIKLook is not null) PartIKLook.Enabled = enabled;
    }

    public void UpdateControl()
    {
        if (PartIK is not null && !PartIK.Enabled) return;
        SnapToGround();
        if (PartIK?.Pole is not null) PlacePole();
        UpdateHandleAction?.Invoke();
    }

    // Limbs bend towards the side the fighter faces: the pole stands at the limb's distance from the centre, turned
    // by AdditionalPoleAngle from the limb (mirrored for a fighter facing left).
    public void PlacePole()
    {
        var pole = PartIK?.Pole;
        if (pole is null || Part is null || Center is null) return;
        var toPart = Part.Position - Center.Position;
        float partAngle = MathF.Atan2(toPart.Y, toPart.X) * MathX.Rad2Deg;
        float s = actor is not null && actor.facingRight ? 1f : -1f;
        float a = MathX.Repeat(partAngle + AdditionalPoleAngle * s, 360f) * MathX.Deg2Rad;
        float length = toPart.Length();
        var at = Center.Position + new Vector3(MathF.Cos(a) * length, MathF.Sin(a) * length, 0f);
        pole.Position = new Vector3(at.X, at.Y, pole.Position.Z);
    }

    // Keeps the target inside the ring (measured in the x-y plane, the target's own z kept). The returned point is where
    // the on-screen handle belongs: the clamped target, or the fixed-radius point when Ratio is not 1.
    public void ClampHandle(ref Vector3 target)
    {
        if (Handle is null) return;
        var centre = Center?.Position ?? Part?.Position ?? Handle.Position;
        centerPos = centre;
        float z = Handle.Position.Z;
        var v = target - centre;
        v.Z = 0f;
        float length = v.Length();
        var direction = MathX.SafeNormalize(v);
        if (length > MaxLength)
        {
            var p = centre + direction * MaxLength;
            target = new Vector3(p.X, p.Y, z);
            Handle.Position = target;
        }
        if (length < MinLength)
        {
            var p = centre + direction * MinLength;
            target = new Vector3(p.X, p.Y, z);
            Handle.Position = target;
        }
        if (Ratio != 1f)
        {
            var p = centre + direction * (MaxLength * Ratio);
            target = new Vector3(p.X, p.Y, z);
        }
    }

    public Vector3 DragBy(Vector3 worldDelta)
    {
        if (Handle is null) return worldDelta;
        Handle.Position += worldDelta;
        var target = Handle.Position;
        ClampHandle(ref target);
        return target;
    }

    public void SnapHandleToPart()
    {
        if (Handle is null || Part is null) return;
        var p = Part.Position;
        Handle.Position = new Vector3(p.X, p.Y, Handle.Position.Z);
    }
}
