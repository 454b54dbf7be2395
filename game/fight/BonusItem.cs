using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed class BonusItem : Component
{
    public Action? onCollected;

    private SceneObject? model;

    protected override void OnCreate() => model = SceneObject.FindChild("Model");

    public void Reset()
    {
        // Partial: the rope is not reset; ropes are not built yet.
        model?.SetActive(true);
    }

    public void Hit()
    {
        if (model is null || !model.ActiveInHierarchy) return;
        model.SetActive(false);
        // Partial: the "Bonus_Item" sound and the pooled gem effect are not played yet.
        onCollected?.Invoke();
    }

    public bool IsCollected() => model is null || !model.ActiveInHierarchy;
}
