using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>A texture with named sprites, enumerable in the order they were added; lookups by exact name.</summary>
public sealed class SpriteSheet
{
    private readonly List<Sprite> sprites = new();
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    public SpriteSheet(string name, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public IReadOnlyList<Sprite> Sprites => sprites;

    /// <summary>Adds a sprite; a later sprite of the same name replaces the earlier one in lookups.</summary>
    public Sprite Add(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.Texture != Texture) throw new ArgumentException($"Sprite '{sprite.Name}' belongs to another texture than sheet '{Name}'.", nameof(sprite));
        sprites.Add(sprite);
        byName[sprite.Name] = sprite;
        return sprite;
    }

    /// <summary>The sprite of that name; throws when there is none.</summary>
    public Sprite Get(string name) =>
        byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"Sprite sheet '{Name}' has no sprite named '{name}'.");

    public bool TryGet(string name, out Sprite sprite) => byName.TryGetValue(name, out sprite!);

    public bool Contains(string name) => byName.ContainsKey(name);
}
