using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// The stage skies, by a stage's sky index: the gradient from the top of the view through the horizon to the bottom,
// and the fog colour that blends the far scenery into the horizon.
internal static class Skies
{
    public sealed record Sky(string Name, Color Top, Color Horizon, Color Bottom, Color Fog);

    public static readonly IReadOnlyList<Sky> All = new Sky[]
    {
        //   name       top                          horizon                      bottom                       fog
        new("Day",      new Color(0.32f, 0.56f, 0.92f), new Color(0.72f, 0.85f, 0.98f), new Color(0.86f, 0.9f, 0.92f),  new Color(0.75f, 0.85f, 0.95f)),
        new("Sunset",   new Color(0.35f, 0.3f, 0.62f),  new Color(0.98f, 0.62f, 0.38f), new Color(0.95f, 0.82f, 0.62f), new Color(0.95f, 0.7f, 0.5f)),
        new("Meadow",   new Color(0.45f, 0.72f, 0.9f),  new Color(0.82f, 0.93f, 0.82f), new Color(0.7f, 0.85f, 0.65f),  new Color(0.8f, 0.9f, 0.8f)),
        new("Storm",    new Color(0.12f, 0.1f, 0.22f),  new Color(0.42f, 0.3f, 0.5f),   new Color(0.25f, 0.2f, 0.3f),   new Color(0.38f, 0.3f, 0.45f)),
    };

    public const int Day = 0;
    public const int Sunset = 1;
    public const int Meadow = 2;
    public const int Storm = 3;

    // The sky materials, made per built scene.
    public static Material[] CreateMaterials()
    {
        var result = new Material[All.Count];
        for (int i = 0; i < All.Count; i++)
        {
            var sky = All[i];
            result[i] = Material.CreateSky("Sky_" + sky.Name, sky.Top, sky.Horizon, sky.Bottom);
        }
        return result;
    }

    public static Color[] FogColors()
    {
        var result = new Color[All.Count];
        for (int i = 0; i < All.Count; i++) result[i] = All[i].Fog;
        return result;
    }
}
