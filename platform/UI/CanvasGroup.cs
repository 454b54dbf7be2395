using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Applies to every element at and below its object: an opacity multiplier, whether selectables are interactable, and
/// whether the elements take pointer hits (false lets presses through to what lies beneath).
/// </summary>
public sealed class CanvasGroup : Component
{
    [EditorField] private float alpha = 1f;
    [EditorField] private bool interactable = true;
    [EditorField] private bool blocksRaycasts = true;
    [EditorField] private bool ignoreParentGroups;

    /// <summary>Opacity multiplier, clamped to 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Interactable { get => interactable; set => interactable = value; }

    public bool BlocksRaycasts { get => blocksRaycasts; set => blocksRaycasts = value; }

    /// <summary>When true the groups above this one do not apply below it.</summary>
    public bool IgnoreParentGroups { get => ignoreParentGroups; set => ignoreParentGroups = value; }
}
