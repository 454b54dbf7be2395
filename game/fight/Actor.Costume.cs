using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed partial class Actor
{
    // Chest, body and head visibility of skins 4..8: bit (skin - 4) of each mask (a costume that replaces a part hides it).
    private const int ChestPartMask = 18;
    private const int BodyPartMask = 30;
    private const int HeadPartMask = 15;

    public Material? ragdollMaterial { get; private set; }

    public void SetCostume(int index)
    {
        if (costumeIndex >= 0 && costumeIndex < costumeSets.Count) ShowCostume(costumeSets[costumeIndex], false);
        costumeIndex = index;
        if (index != -1)
        {
            if (index >= 0 && index < costumeSets.Count) ShowCostume(costumeSets[index], true);
            else Log.Warning("Actor '{0}': there is no costume {1}.", SceneObject.Name, index);
        }
        bool masked = index >= 4 && index <= 8;
        int bit = masked ? 1 << (index - 4) : 0;
        chestPart?.SetActive(!masked || (ChestPartMask & bit) != 0);
        bodyPart?.SetActive(!masked || (BodyPartMask & bit) != 0);
        headPart?.SetActive(!masked || (HeadPartMask & bit) != 0);
    }

    public void SetMaterial(Material? material)
    {
        foreach (var renderer in bodyParts)
            if (renderer.IsAlive()) renderer.SharedMaterial = material;
        // Partial: the ragdoll takes the material when it is set up, which comes with the ragdoll's death handling.
        ragdollMaterial = material;
    }

    private static void ShowCostume(CostumeSet set, bool show)
    {
        foreach (var part in set.list)
            if (part.IsAlive()) part.SetActive(show);
    }
}
