using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Fracture;

/// <summary>
/// Pre-fractures the mesh of the <see cref="MeshRenderer"/> on its object, at set-up time (never during a fight), into
/// 4 to 8 pieces by planar cuts (convex pieces for a convex mesh). <see cref="Fragment"/> makes one container object next
/// to the renderer's object (same parent, same local pose), created hidden, and under it one plain object per piece with
/// a <see cref="MeshRenderer"/>: the source materials on the outer faces, <see cref="InnerMaterial"/> on the cut faces.
/// The fragments themselves are active, so showing the container shows them all; a caller that shows them one by one
/// hides them first. The source renderer is left as it is. Showing, detaching, bodies, colliders, impulses and removal of
/// the fragments are the caller's business; fragments still inside their container go when the shatter is destroyed.
/// </summary>
public sealed class MeshShatter : Component
{
    [EditorField] private bool useCluster;
    [EditorField] private Material? innerMaterial;
    [EditorField] private int minPieces = 4;
    [EditorField] private int maxPieces = 8;
    [EditorField] private int seed;

    private readonly List<SceneObject> fragments = new();
    private readonly List<SceneObject> containers = new();

    /// <summary>Cluster mode: each fragment is two neighbouring cut cells merged, for more jagged pieces.</summary>
    public bool UseCluster
    {
        get => useCluster;
        set => useCluster = value;
    }

    /// <summary>Material of the cut faces; null uses the renderer's first material.</summary>
    public Material? InnerMaterial
    {
        get => innerMaterial;
        set => innerMaterial = value;
    }

    public int MinPieces => minPieces;

    public int MaxPieces => maxPieces;

    /// <summary>Seed of the cut pattern; 0 derives it from the mesh, so one mesh always breaks the same way.</summary>
    public int Seed
    {
        get => seed;
        set => seed = value;
    }

    /// <summary>Every fragment made and not deleted, in order (detached ones included).</summary>
    public IReadOnlyList<SceneObject> Fragments => fragments;

    /// <summary>The container of the latest fragment set; null before the first <see cref="Fragment"/>.</summary>
    public SceneObject? Container => containers.Count > 0 ? containers[^1] : null;

    /// <summary>How many pieces a fracture makes: a number drawn in min..max (both included) per mesh and seed.</summary>
    public void SetPieceRange(int min, int max)
    {
        if (min < 2 || max < min || max > 32)
            throw new ArgumentOutOfRangeException(nameof(min), $"Pieces {min}..{max}: need 2 <= min <= max <= 32.");
        minPieces = min;
        maxPieces = max;
    }

    /// <summary>
    /// Cuts the renderer's mesh and makes the fragment objects. <see cref="FragmentMode.New"/> first deletes every earlier
    /// fragment; <see cref="FragmentMode.Append"/> keeps them. Returns the number of fragments made (0 without a mesh).
    /// </summary>
    public int Fragment(FragmentMode mode = FragmentMode.New)
    {
        if (mode == FragmentMode.New) DeleteFragments();
        var renderer = SceneObject.GetComponent<MeshRenderer>();
        var mesh = renderer?.Mesh;
        if (renderer is null || mesh is null || mesh.Vertices.Length == 0 || mesh.SubMeshCount == 0)
        {
            Log.Warning("MeshShatter on '{0}': no mesh renderer with a mesh to fracture.", Name);
            return 0;
        }
        int patternSeed = seed != 0 ? seed : StableSeed(mesh);
        int pieces = minPieces == maxPieces ? minPieces : new Random(patternSeed).Next(minPieces, maxPieces + 1);
        var shapes = FragmentCache.For(Engine).Get(mesh, pieces, useCluster, patternSeed);

        var scene = SceneObject.Scene;
        var container = scene.CreateObject(Name + "_Fragments", SceneObject.Parent);
        container.SetActive(false);
        container.Layer = SceneObject.Layer;
        container.Transform.SetLocalPositionAndRotation(Transform.LocalPosition, Transform.LocalRotation);
        container.Transform.LocalScale = Transform.LocalScale;
        containers.Add(container);

        var sourceMaterials = renderer.SharedMaterials;
        var inner = innerMaterial ?? (sourceMaterials.Length > 0 ? sourceMaterials[0] : new Material("Inner", Color.Gray));
        for (int i = 0; i < shapes.Length; i++)
        {
            var shape = shapes[i];
            var fragment = scene.CreateObject(Name + "_Fragment" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), container);
            fragment.Layer = SceneObject.Layer;
            fragment.Transform.LocalPosition = shape.Centre;
            var fragmentRenderer = fragment.AddComponent<MeshRenderer>();
            fragmentRenderer.Mesh = shape.Mesh;
            fragmentRenderer.CastShadows = renderer.CastShadows;
            var materials = new Material[shape.Slots.Length];
            for (int s = 0; s < materials.Length; s++)
            {
                int slot = shape.Slots[s];
                materials[s] = slot == shape.InnerSlot || sourceMaterials.Length == 0
                    ? inner
                    : sourceMaterials[Math.Min(slot, sourceMaterials.Length - 1)];
            }
            fragmentRenderer.SharedMaterials = materials;
            fragments.Add(fragment);
        }
        return shapes.Length;
    }

    /// <summary>Destroys every fragment made (at the end of the frame) and empties <see cref="Fragments"/>.</summary>
    public void DeleteFragments()
    {
        foreach (var fragment in fragments) fragment.Destroy();
        foreach (var container in containers) container.Destroy();
        fragments.Clear();
        containers.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var container in containers) container.Destroy();
        containers.Clear();
    }

    // FNV-1a over the mesh name and size: stable across runs, unlike string hash codes.
    private static int StableSeed(Mesh mesh)
    {
        uint hash = 2166136261;
        foreach (char c in mesh.Name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        hash ^= (uint)mesh.Vertices.Length;
        hash *= 16777619;
        return (int)(hash & 0x7FFFFFFF) | 1;
    }
}

/// <summary>Whether a new fracture replaces the earlier fragments or adds to them.</summary>
public enum FragmentMode
{
    New,
    Append,
}
