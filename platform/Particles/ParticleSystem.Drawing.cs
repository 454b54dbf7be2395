using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Particles;

public sealed partial class ParticleSystem
{
    private BillboardRenderer? billboards;

    /// <summary>Copies the live particles into the billboard renderer on this object, which the renderer draws as one batch.</summary>
    internal void WriteBillboards()
    {
        if (RenderMode != ParticleRenderMode.Billboard) return;
        if (billboards is null || billboards.IsDestroyed)
        {
            if (count == 0) return;
            billboards = SceneObject.GetOrAddComponent<BillboardRenderer>();
        }
        billboards.Material = Material;
        var items = billboards.Items;
        items.Clear();
        var live = Particles;
        for (int i = 0; i < live.Length; i++) items.Add(new Billboard(WorldPosition(live[i]), live[i].Size, live[i].Color));
    }
}
