namespace PoseClash.Platform.SceneGraph;

/// <summary>The 32 scene layers by name. Layer masks are bit sets: bit i stands for layer i.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    /// <summary>Layer 8: loose breakable pieces (fragments, props).</summary>
    public const int Breakable = 8;
    public const int Actor = 9;
    public const int Weapon = 10;
    public const int Bullet = 11;
    public const int Ragdoll = 12;
    public const int DropWeapon = 13;
    public const int Ground = 14;
    public const int Obstacle = 15;

    public const int Count = 32;

    /// <summary>A mask with every layer.</summary>
    public const int AllMask = ~0;

    private static readonly string[] names = BuildNames();

    /// <summary>The layer's name, or "" for an unnamed index.</summary>
    public static string NameOf(int layer) => layer >= 0 && layer < Count ? names[layer] : "";

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int MaskOf(int layer) => 1 << layer;

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    private static string[] BuildNames()
    {
        var n = new string[Count];
        for (int i = 0; i < Count; i++) n[i] = "";
        n[Default] = "Default";
        n[TransparentFX] = "TransparentFX";
        n[IgnoreRaycast] = "Ignore Raycast";
        n[Water] = "Water";
        n[UI] = "UI";
        n[Breakable] = "Breakable";
        n[Actor] = "Actor";
        n[Weapon] = "Weapon";
        n[Bullet] = "Bullet";
        n[Ragdoll] = "Ragdoll";
        n[DropWeapon] = "DropWeapon";
        n[Ground] = "Ground";
        n[Obstacle] = "Obstacle";
        return n;
    }
}
