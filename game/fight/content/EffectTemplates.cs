using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight.Content;

// The small effect templates of the registry: the spark of a blocked hit and the burst of a collected gem. Both are
// unlit so they flash in any sky, and small enough to sit on a weapon's edge.
internal static class EffectTemplates
{
    public static readonly Color SparkColor = new(1f, 0.92f, 0.45f);
    public static readonly Color GemBurstColor = new(0.45f, 1f, 0.95f);

    // Six thin rays around a bright core.
    public static SceneObject BuildBlockEffect(Scene scene, SceneObject parent)
    {
        var b = new MeshBuilder();
        b.Ball(Vector3.Zero, 0.06f, 0, 6, 4);
        for (int i = 0; i < 6; i++) b.Box(Vector3.Zero, new Vector3(0.36f - 0.12f * (i % 2), 0.025f, 0.025f), 0, rollDegrees: 30f * i);
        return Effect(scene, parent, "BlockEffect", b.Build("BlockEffect"), SparkColor);
    }

    // A ring of eight small gems.
    public static SceneObject BuildGemEffect(Scene scene, SceneObject parent)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * 2f * i / 8f;
            b.Gem(new Vector3(MathF.Cos(a) * 0.35f, MathF.Sin(a) * 0.35f, 0f), 0.045f, 0.12f);
        }
        return Effect(scene, parent, "GemEffect", b.Build("GemEffect"), GemBurstColor);
    }

    private static SceneObject Effect(Scene scene, SceneObject parent, string name, Mesh mesh, Color color)
    {
        var root = scene.CreateObject(name, parent);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(name, color) { Unlit = true };
        renderer.CastShadows = false;
        return root;
    }
}
