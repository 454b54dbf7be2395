using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Fracture;

/// <summary>
/// Fragment meshes already cut, per engine: weapons are re-made from the same templates at every level, so the same mesh
/// is cut once and its fragment meshes are shared (they are never changed).
/// </summary>
internal sealed class FragmentCache
{
    private readonly Dictionary<Key, FragmentShape[]> shapes = new();

    public static FragmentCache For(Engine engine)
    {
        var cache = engine.GetService<FragmentCache>();
        if (cache is not null) return cache;
        cache = new FragmentCache();
        engine.SetService(cache);
        return cache;
    }

    public FragmentShape[] Get(Mesh mesh, int pieces, bool cluster, int seed)
    {
        var key = new Key(mesh, mesh.Version, pieces, cluster, seed);
        if (shapes.TryGetValue(key, out var found)) return found;
        var split = Fracturer.Split(mesh, pieces, cluster, seed);
        var result = new FragmentShape[split.Count];
        for (int i = 0; i < split.Count; i++)
        {
            var centre = split[i].Centroid();
            var fragmentMesh = split[i].ToMesh($"{mesh.Name} fragment {i}", centre, out var slots);
            result[i] = new FragmentShape(fragmentMesh, centre, slots, split[i].InnerSubMesh);
        }
        shapes[key] = result;
        return result;
    }

    /// <summary>One fragment: its mesh (around <see cref="Centre"/>), and for each sub-mesh the source sub-mesh it came from.</summary>
    internal sealed record FragmentShape(Mesh Mesh, Vector3 Centre, int[] Slots, int InnerSlot);

    private readonly record struct Key(Mesh Mesh, int Version, int Pieces, bool Cluster, int Seed)
    {
        public bool Equals(Key other) =>
            ReferenceEquals(Mesh, other.Mesh) && Version == other.Version && Pieces == other.Pieces && Cluster == other.Cluster && Seed == other.Seed;

        public override int GetHashCode() =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Mesh), Version, Pieces, Cluster, Seed);
    }
}
