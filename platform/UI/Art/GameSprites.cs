using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.UI.Art;

/// <summary>
/// The game's code-drawn sprite sheets, an engine service: "ui" (panels, buttons, gauges, icons; names below),
/// "weapons" (one per weapon type name), "portraits" (one per skin, "00", "01", ...) and "flags" (by English country
/// name). Each sheet is drawn on first use and kept. Get it with <see cref="For"/>.
/// </summary>
public sealed class GameSprites
{
    public const string White = "white";
    /// <summary>Rounded panel, white, nine-sliced.</summary>
    public const string Panel = "panel";
    /// <summary>Soft shadow to put behind a panel (slightly larger and lower), nine-sliced.</summary>
    public const string PanelShadow = "panel_shadow";
    /// <summary>Rounded outline, white, nine-sliced.</summary>
    public const string PanelFrame = "panel_frame";
    /// <summary>Raised button with a lower edge, white to tint, nine-sliced.</summary>
    public const string Button = "button";
    /// <summary>Fully rounded bar, white, nine-sliced.</summary>
    public const string Pill = "pill";
    public const string GaugeBack = "gauge_back";
    /// <summary>Gauge bar with a highlight, white to tint, nine-sliced; use a filled image for the level.</summary>
    public const string GaugeFill = "gauge_fill";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string Dot = "dot";
    /// <summary>A pose handle: translucent disc with a ring.</summary>
    public const string Handle = "handle";
    public const string Coin = "coin";
    public const string Star = "star";
    public const string StarEmpty = "star_empty";
    public const string Lock = "lock";
    public const string Check = "check";
    public const string Close = "close";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string Gear = "gear";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string Music = "music";
    public const string Vibrate = "vibrate";
    /// <summary>Rewarded-ad mark (a play sign on a blue badge).</summary>
    public const string AdBadge = "ad_badge";
    public const string Play = "play";
    public const string Chest = "chest";
    public const string Skull = "skull";
    /// <summary>Tutorial hand.</summary>
    public const string Hand = "hand";
    public const string Flame = "flame";

    private readonly Lazy<SpriteSheet> ui = new(() => Build("ui", UiSpriteArt.AddTo, 512));
    private readonly Lazy<SpriteSheet> weapons = new(() => Build("weapons", WeaponArt.AddTo, 1024));
    private readonly Lazy<SpriteSheet> portraits = new(() => Build("portraits", PortraitArt.AddTo, 512));
    private readonly Lazy<SpriteSheet> flags = new(() => Build("flags", FlagArt.AddTo, 1024));

    private GameSprites()
    {
    }

    /// <summary>The engine's sprite sheets, made on first use.</summary>
    public static GameSprites For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var sprites = engine.GetService<GameSprites>();
        if (sprites is null)
        {
            sprites = new GameSprites();
            engine.SetService(sprites);
        }
        return sprites;
    }

    public SpriteSheet Ui => ui.Value;

    /// <summary>Weapon silhouettes named after the weapon types ("Dagger" ... "Assault", "MasterSword" ... "Goddess").</summary>
    public SpriteSheet Weapons => weapons.Value;

    /// <summary>Skin portraits named "00", "01", ... (<see cref="PortraitCount"/> of them).</summary>
    public SpriteSheet Portraits => portraits.Value;

    /// <summary>Country flags named by English country name.</summary>
    public SpriteSheet Flags => flags.Value;

    public int PortraitCount => PortraitArt.Count;

    /// <summary>The weapon type names that have a silhouette, in type order.</summary>
    public static IReadOnlyList<string> WeaponNames => WeaponArt.Names;

    public Sprite GetUi(string name) => Ui.Get(name);

    private static SpriteSheet Build(string name, Action<SpriteAtlasBuilder> add, int width)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var builder = new SpriteAtlasBuilder(width);
        add(builder);
        var sheet = builder.Build(name);
        Log.Info("Sprite sheet '{0}': {1} sprites on {2}x{3} in {4:F0} ms", name, sheet.Sprites.Count, sheet.Texture.Width, sheet.Texture.Height,
            System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        return sheet;
    }
}
