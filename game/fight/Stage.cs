using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed class Stage : Component
{
    private static readonly Vector3 DefaultLocalActorPoint = new(-10f, 0f, 0f);

    [EditorField] public int skyboxIndex;
    [EditorField] public WeaponType weaponTypeLeft = WeaponType.None;
    [EditorField] public WeaponType weaponTypeRight = WeaponType.None;
    [EditorField] public Transform? localActorPoint;
    [EditorField] public SceneObject? obstacle;

    // Partial: the base and opponent poses and the custom dash view are not here yet.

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
