/*
 * Lets a limb be posed by dragging a target that its IK chain follows. OnCreate finds the chain,
 * the look-at and the handle UI and binds them; during a drag the handle UI calls Clamp, which
 * moves the target within the ring. OnLateUpdate then lifts the target off the ground and places
 * the pole that decides which way the joint bends. The handle transform is the state these steps
 * share: Clamp writes it, and the ground snap may correct it later.
 */
using System.Numerics;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// A stand-alone posable limb without an Actor: the control on the limb's end bone, with its own ring, ground snap and
// pole, dragged through an IKHandleUI found under its target. It acts only where a scene places it.
public sealed class IKControl : Component
{
    private static readonly int GroundMask = Layers.MaskOf(Layers.Ground);

    [EditorField] public bool use = true;
    [EditorField] public List<IKControl> children = new();
    [EditorField] public Transform? center;
    [EditorField] public Vector3 centerOffset;
    [EditorField] public Transform? handle;
    [EditorField] public Transform? handlePoint;
    [EditorField] public float minLength;
    [EditorField] public float maxLength = 0.5f;
    [EditorField] public float uiPosRatio = 1f;
    [EditorField] public float AdditionalPoleAngle = 90f;

    /// <summary>
    /// Start values taken once in OnCreate: the angle is recorded for a limb without a center, the
    /// part position for one with a center.
    /// </summary>
    private Vector3 initHandlePos;
    private Vector3 initPartPos;
    private Vector3 initAngle;
    private Vector3 centerPos;

    public IkChain? Chain { get; private set; }

    public IkLookAt? LookAt { get; private set; }

    public Transform? Pole => Chain?.Pole;

    public IKHandleUI? HandleUI { get; private set; }

    // Tells which way the owner faces (true: right); the pole is only placed when it is set.
    public Func<bool>? facingProvider { get; set; }

    public bool Use => use;

    protected override void OnCreate()
    {
        Chain = GetComponent<IkChain>();
        LookAt = GetComponent<IkLookAt>();
        if (handle is not null)
        {
            initHandlePos = handle.LocalPosition;
            // Inactive handles are included, so a handle hidden at the start is still bound.
            HandleUI = handle.SceneObject.GetComponentInChildren<IKHandleUI>(includeInactive: true);
            HandleUI?.Bind(this);
            if (HandleUI is not null)
            {
                foreach (var child in children)
                {
                    // Registered twice over: the same switch either way.
                    for (int i = 0; i < 2; i++)
                    {
                        // While this limb is held its children stop their look-at; release turns
                        // it on again.
                        HandleUI.onGrab += child.DisableLook;
                        HandleUI.onRelease += child.EnableLook;
                    }
                }
            }
        }
        if (center is null)
        {
            var angles = Transform.LocalEulerAngles;
            // Brings angles above 180 into the negative range: 350 gives 170 - 180 = -10, and 270
            // gives -90.
            if (angles.Z > 180f) angles.Z = angles.Z % 180f - 180f;
            initAngle = angles;
            return;
        }
        initPartPos = Transform.LocalPosition;
    }

    protected override void OnLateUpdate()
    {
        if (Chain is null || handle is null) return;
        // The cast starts one unit above the target, so ground that the target has already sunk
        // into is still met from above. Its 1.1 length takes the sphere's centre 0.1 below the
        // target; ground further down leaves a raised limb alone.
        var origin = handle.Position + Vector3.UnitY;
        if (PhysicsQuery.SphereCast(Engine, origin, 0.05f, -Vector3.UnitY, out var hit, 1.1f, GroundMask))
        {
            handle.Position = hit.Point + new Vector3(0f, ActorControlSet.GroundClearance, 0f);
            // Solved at once so that the limb matches the moved target before the pole is worked
            // out from its position.
            Chain.Solve();
        }
        if (Chain.Pole is { } pole && facingProvider is not null && center is not null)
        {
            var toPart = Transform.Position - center.Position;
            float partAngle = MathF.Atan2(toPart.Y, toPart.X) * MathX.Rad2Deg;
            // Turns the direction from center to part by the pole angle, with the sign set by
            // facing. With the part at 0 degrees and 90 added, the pole goes to 90 degrees facing
            // right and to 270 facing left.
            float a = MathX.Repeat(partAngle + AdditionalPoleAngle * (facingProvider() ? 1f : -1f), 360f) * MathX.Deg2Rad;
            float length = toPart.Length();
            var at = center.Position + new Vector3(MathF.Cos(a) * length, MathF.Sin(a) * length, 0f);
            // Only x and y are replaced; the pole keeps its own depth.
            pole.Position = new Vector3(at.X, at.Y, pole.Position.Z);
        }
    }

    // Keeps the target in the ring and puts it at the pointer's x and y; the handle's point comes back in uiPoint.
    public void Clamp(ref Vector3 target, ref Vector3 uiPoint)
    {
        if (handle is null) return;
        if (center is not null) centerPos = center.Position + centerOffset;
        // The target's depth is kept, so dragging moves it in x and y alone.
        float z = handle.Position.Z;
        var v = new Vector3(target.X, target.Y, z) - centerPos;
        v.Z = 0f;
        float length = v.Length();
        var direction = MathX.SafeNormalize(v);
        // With a maxLength of 0.5, a target 3 right and 4 up of the ring's centre has length 5 and
        // direction (0.6, 0.8), so it is pulled in to (0.3, 0.4).
        if (length > maxLength) target = centerPos + direction * maxLength;
        if (length < minLength) target = centerPos + direction * minLength;
        handle.Position = new Vector3(target.X, target.Y, z);
        // A ratio other than 1 puts the UI point at a fixed radius, however far the target is: 0.5
        // with ratio 1.2 gives 0.6 along the same direction.
        var ui = uiPosRatio != 1f ? centerPos + direction * (maxLength * uiPosRatio) : target;
        uiPoint = new Vector3(ui.X, ui.Y, uiPoint.Z);
    }

    public void EnableIk()
    {
        if (Chain is not null) Chain.Enabled = true;
    }

    public void DisableIk()
    {
        if (Chain is not null) Chain.Enabled = false;
    }

    public void SetIkEnabled(bool enabled)
    {
        if (Chain is not null) Chain.Enabled = enabled;
    }

    public void EnableLook()
    {
        if (LookAt is not null) LookAt.Enabled = true;
    }

    public void DisableLook()
    {
        if (LookAt is not null) LookAt.Enabled = false;
    }

    public Vector3 InitHandlePosition => initHandlePos;

    public Vector3 InitPartPosition => initPartPos;

    public Vector3 InitAngle => initAngle;
}
