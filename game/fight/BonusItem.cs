using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

/// <summary>A collectible gem of a bonus stage; collected while its model is hidden.</summary>
public sealed class BonusItem : Component
{
    /// <summary>Raised when the item is collected; set by the stage at every reset.</summary>
    public Action? onCollected;

    private SceneObject? model;

    protected override void OnCreate() => model = SceneObject.FindChild("Model");

    /// <summary>Shows the model again.</summary>
    public void Reset()
    {
        // Partial: the rope is not reset; ropes are not built yet.
        model?.SetActive(true);
    }

    /// <summary>A weapon or bullet touched the item: collect it.</summary>
    public void Hit()
    {
        if (model is null || !model.ActiveInHierarchy) return;
        model.SetActive(false);
        // Partial: the "Bonus_Item" sound and the pooled gem effect are not played yet.
        onCollected?.Invoke();
    }

    public bool IsCollected() => model is null || !model.ActiveInHierarchy;
}
