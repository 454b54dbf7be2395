using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;

namespace PoseClash.Game.Fight;

// The root of a stage template: what the fight world needs to stage it (sky, the single opponent's weapons, the poses,
// where the local actor starts, the obstacle and the bonus items).
public sealed class Stage : Component
{
    private static readonly Vector3 DefaultLocalActorPoint = new(-10f, 0f, 0f);

    [EditorField] public int skyboxIndex;
    [EditorField] public WeaponType weaponTypeLeft = WeaponType.None;
    [EditorField] public WeaponType weaponTypeRight = WeaponType.None;
    [EditorField] public PoseEditor? poseEditorBase;
    [EditorField] public PoseEditor? poseEditorRemote;
    [EditorField] public Transform? localActorPoint;
    [EditorField] public bool useCustomDashViewInfo;
    [EditorField] public ChasingCameraUnitValueInfo dashViewInfo = new("", 1.2f, 7f, new Vector3(15f, -50f, 0f));
    [EditorField] public SceneObject? obstacle;

    public BonusItem[] bonusItems { get; private set; } = Array.Empty<BonusItem>();

    public BonusItem? farthestBonusItem { get; private set; }

    protected override void OnCreate()
    {
        bonusItems = GetComponentsInChildren<BonusItem>(includeInactive: true).ToArray();
        float farthest = -100f;
        farthestBonusItem = null;
        foreach (var item in bonusItems)
        {
            float x = item.Transform.Position.X;
            if (x <= farthest) continue;
            farthest = x;
            farthestBonusItem = item;
        }
        // A template that lost its poses still stages (fighters keep their reset pose); the line names the template.
        if (poseEditorBase is null || !poseEditorBase.HasPose) Log.Error("Stage '{0}' has no base pose.", SceneObject.Name);
    }

    public Vector3 GetLocalActorPoint() => localActorPoint.IsAlive() ? localActorPoint.Position : DefaultLocalActorPoint;

    public int SetupBonusItems(Action? onCollected)
    {
        foreach (var item in bonusItems)
        {
            item.Reset();
            item.onCollected = onCollected;
        }
        return bonusItems.Length;
    }

    public int GetBonusValue()
    {
        int collected = 0;
        foreach (var item in bonusItems)
            if (item.IsCollected()) collected++;
        return collected;
    }
}
