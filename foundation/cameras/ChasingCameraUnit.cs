using System.Collections;
using System.Globalization;
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace Tindale.Standard.Cameras;

/// <summary>
/// A three-node camera rig: the unit's own node follows <see cref="Target"/> on the axes of <see cref="ChaseAxis"/>,
/// its first child (the pivot) sits <see cref="Height"/> above it turned by <see cref="Angles"/>, and the pivot's first
/// child (the camera) sits <see cref="Length"/> behind the pivot plus <see cref="Offset"/>. The framing is switched
/// between named <see cref="ChasingCameraUnitValueInfo"/> records, at once or animated along a curve in scaled time.
/// The follow step runs after every frame's routines. Main thread only.
/// </summary>
public sealed class ChasingCameraUnit : Component
{
    private const string IndexOutOfRangeMessage = "ChasingCameraUnit: index was out of range. (";
    private const string KeyNotFoundMessage = "ChasingCameraUnit: key was not found. (";

    [EditorField] private float height = 2f;
    [EditorField] private float length = 10f;
    [EditorField] private Vector3 angles = new(15f, -40f, 0f);
    [EditorField] private Vector3 offset;
    [EditorField] private float animTime = 1f;
    [EditorField] private FloatCurve? animCurve;
    [EditorField] private Transform? target;
    [EditorField] private ChaseAxis chaseAxis = ChaseAxis.All;
    [EditorField] private List<ChasingCameraUnitValueInfo> valueInfos = new() { new ChasingCameraUnitValueInfo { Name = "Start" } };

    private readonly Dictionary<string, ushort> valueInfoDictionary = new(StringComparer.Ordinal);
    private Transform? pivot;
    private Transform? camTrans;
    private Vector3 offsetFromTarget;
    private Routine? changeValueRoutine;
    private Routine? chaseTargetRoutine;
    private bool created;

    public float Height { get => height; set => height = value; }

    public float Length { get => length; set => length = value; }

    /// <summary>Pivot angles in degrees (pitch, yaw, roll).</summary>
    public Vector3 Angles { get => angles; set => angles = value; }

    /// <summary>Camera displacement in pivot space.</summary>
    public Vector3 Offset { get => offset; set => offset = value; }

    /// <summary>Duration in seconds used when an animated call passes 0.</summary>
    public float AnimTime { get => animTime; set => animTime = value; }

    /// <summary>Curve used when an animated call passes none; none means linear.</summary>
    public FloatCurve? AnimCurve { get => animCurve; set => animCurve = value; }

    /// <summary>The node followed; none leaves the rig where it is.</summary>
    public Transform? Target { get => target; set => target = value; }

    public ChaseAxis ChaseAxis { get => chaseAxis; set => chaseAxis = value; }

    /// <summary>Displacement of the rig from the target, animated by a chase; zero once a chase has ended.</summary>
    public Vector3 OffsetFromTarget => offsetFromTarget;

    /// <summary>The camera node (the pivot's first child), found at creation.</summary>
    public Transform? CameraTransform => camTrans;

    /// <summary>The pivot node (the unit's first child), found at creation.</summary>
    public Transform? PivotTransform => pivot;

    /// <summary>True while an animated value change runs.</summary>
    public bool IsChangingValue => changeValueRoutine is { IsDone: false };

    /// <summary>True while a chase glide runs.</summary>
    public bool IsChasing => chaseTargetRoutine is { IsDone: false };

    /// <summary>
    /// The named framings; index = position in the list. Set it before the unit is created: the name map is built once,
    /// at creation.
    /// </summary>
    public IReadOnlyList<ChasingCameraUnitValueInfo> ValueInfos
    {
        get => valueInfos;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (created) throw new InvalidOperationException("ChasingCameraUnit records are fixed once the unit is created; set them on the template or before the scene loads.");
            if (value.Count > ushort.MaxValue + 1) throw new ArgumentException("A unit holds at most 65536 records (16-bit indexes).", nameof(value));
            valueInfos = new List<ChasingCameraUnitValueInfo>(value);
        }
    }

    /// <summary>The index of the record named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => valueInfoDictionary.TryGetValue(name, out var index) ? index : -1;

    protected override void OnCreate()
    {
        created = true;
        pivot = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        camTrans = pivot is not null && pivot.ChildCount > 0 ? pivot.GetChild(0) : null;
        if (camTrans is null) Log.Error("ChasingCameraUnit '{0}' needs a pivot child holding the camera node.", SceneObject.Name);
        for (int i = 0; i < valueInfos.Count; i++)
        {
            var name = valueInfos[i].Name ?? "";
            if (!valueInfoDictionary.TryAdd(name, (ushort)i))
                Log.Warning("ChasingCameraUnit '{0}': record name '{1}' is used twice; the first one is kept.", SceneObject.Name, name);
        }
        Init(Transform.Position);
    }

    /// <summary>Puts the rig at <paramref name="pos"/> (world), clears the target offset and applies record 0 at once.</summary>
    public void Init(Vector3 pos)
    {
        Transform.Position = pos;
        offsetFromTarget = Vector3.Zero;
        ChangeValue(0);
    }

    /// <summary>Moves the rig to <paramref name="position"/> (world) on the chased axes; the other coordinates stay.</summary>
    public void ChangePosition(Vector3 position)
    {
        var current = Transform.Position;
        var next = new Vector3(
            (chaseAxis & ChaseAxis.X) != 0 ? position.X : current.X,
            (chaseAxis & ChaseAxis.Y) != 0 ? position.Y : current.Y,
            (chaseAxis & ChaseAxis.Z) != 0 ? position.Z : current.Z);
        if (next != current) Transform.Position = next;
    }

    public void ChangeValue(ushort index)
    {
        if (index >= valueInfos.Count)
        {
            LogIndexOutOfRange(index);
            return;
        }
        ChangeValue(valueInfos[index]);
    }

    public void ChangeValue(string name)
    {
        if (!TryFind(name, out var index)) return;
        ChangeValue(index);
    }

    /// <summary>Stops a running value change and shows <paramref name="valueInfo"/> at once. A running chase goes on.</summary>
    public void ChangeValue(ChasingCameraUnitValueInfo valueInfo)
    {
        ArgumentNullException.ThrowIfNull(valueInfo);
        this.SafeStopRoutine(ref changeValueRoutine);
        Apply(valueInfo);
    }

    public void ChangeValueWithAnim(ushort index, float animTime = 0f, FloatCurve? animCurve = null)
    {
        if (index >= valueInfos.Count)
        {
            LogIndexOutOfRange(index);
            return;
        }
        ChangeValueWithAnim(valueInfos[index], animTime, animCurve);
    }

    public void ChangeValueWithAnim(string name, float animTime = 0f, FloatCurve? animCurve = null)
    {
        if (!TryFind(name, out var index)) return;
        ChangeValueWithAnim(valueInfos[index], animTime, animCurve);
    }

    /// <summary>
    /// Glides from the current framing to <paramref name="valueInfo"/> over <paramref name="animTime"/> scaled seconds
    /// (0 = the unit's <see cref="AnimTime"/>; negative = at once), weighted by the curve. Replaces a running change.
    /// </summary>
    public void ChangeValueWithAnim(ChasingCameraUnitValueInfo valueInfo, float animTime, FloatCurve? animCurve = null)
    {
        ArgumentNullException.ThrowIfNull(valueInfo);
        this.SafeStartRoutine(ref changeValueRoutine, ChangeValueRoutine(valueInfo, animTime, animCurve));
    }

    /// <summary>
    /// Makes <paramref name="target"/> the followed node at once and glides the rig from where it is onto it over
    /// <paramref name="animTime"/> scaled seconds (0 = the unit's <see cref="AnimTime"/>). Replaces a running chase.
    /// </summary>
    public void ChaseTargetWithAnim(Transform? target, float animTime = 0f, FloatCurve? animCurve = null) =>
        this.SafeStartRoutine(ref chaseTargetRoutine, ChaseTargetRoutine(target, animTime, animCurve));

    protected override void OnLateUpdate()
    {
        if (pivot is null || camTrans is null) return;
        var pivotPosition = new Vector3(0f, height, 0f);
        if (pivot.LocalPosition != pivotPosition) pivot.LocalPosition = pivotPosition;
        var rotation = MathX.FromEuler(angles);
        if (pivot.LocalRotation != rotation) pivot.LocalRotation = rotation;
        var cameraPosition = offset + new Vector3(0f, 0f, -length);
        if (camTrans.LocalPosition != cameraPosition) camTrans.LocalPosition = cameraPosition;
        if (target.IsAlive()) ChangePosition(target.Position + offsetFromTarget);
    }

    private IEnumerator ChangeValueRoutine(ChasingCameraUnitValueInfo to, float duration, FloatCurve? curve)
    {
        float startHeight = height;
        float startLength = length;
        var startAngles = angles;
        var startOffset = offset;
        if (duration == 0f) duration = animTime;
        curve ??= animCurve;
        float t = 0f;
        while (t < duration)
        {
            float w = Weight(curve, t / duration);
            height = MathX.Lerp(startHeight, to.Height, w);
            length = MathX.Lerp(startLength, to.Length, w);
            angles = MathX.Lerp(startAngles, to.Angles, w);
            offset = MathX.Lerp(startOffset, to.Offset, w);
            yield return null;
            t += Time.DeltaTime;
        }
        Apply(to);
    }

    private IEnumerator ChaseTargetRoutine(Transform? chased, float duration, FloatCurve? curve)
    {
        target = chased;
        var start = Transform.Position;
        if (duration == 0f) duration = animTime;
        curve ??= animCurve;
        float t = 0f;
        while (t < duration && chased.IsAlive())
        {
            float w = Weight(curve, t / duration);
            var now = chased.Position;
            offsetFromTarget = MathX.Lerp(start, now, w) - now;
            yield return null;
            t += Time.DeltaTime;
        }
        offsetFromTarget = Vector3.Zero;
    }

    private static float Weight(FloatCurve? curve, float t) => curve is null ? MathX.Clamp01(t) : curve.Evaluate(t);

    private void Apply(ChasingCameraUnitValueInfo valueInfo)
    {
        height = valueInfo.Height;
        length = valueInfo.Length;
        angles = valueInfo.Angles;
        offset = valueInfo.Offset;
    }

    private bool TryFind(string name, out ushort index)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (valueInfoDictionary.TryGetValue(name, out index)) return true;
        Log.Warning(KeyNotFoundMessage + name + ")");
        return false;
    }

    private static void LogIndexOutOfRange(int index) =>
        Log.Warning(IndexOutOfRangeMessage + index.ToString(CultureInfo.InvariantCulture) + ")");
}
