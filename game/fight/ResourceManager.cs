/*
 * Serves as the scene-wide registry of weapon sets, unlock stages and shared art. The set tables
 * are static and can be read at any time, while the images, materials and unlock lookups belong to
 * the live instance and go through Require, which throws if there is none. OnCreate registers the
 * instance and builds the two lookups from the key and value arrays, so they must not be read
 * before it has run.
 */
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed partial class ResourceManager : Component
{
    /// <summary>
    /// Positions matter: MainScene.EquipWeapon picks a set by index, so inserting or reordering
    /// entries changes which set a given index equips. Index 2, for example, is WoodShield with
    /// ShortSword.
    /// </summary>
    private static readonly WeaponSet[] normalWeaponSets =
    {
        new(WeaponType.None, WeaponType.ShortSword), new(WeaponType.None, WeaponType.RoundSword),
        new(WeaponType.WoodShield, WeaponType.ShortSword), new(WeaponType.None, WeaponType.LongSword),
        new(WeaponType.RoundShield, WeaponType.Scimitar), new(WeaponType.None, WeaponType.Rapier),
        new(WeaponType.ShortSword, WeaponType.ShortSword), new(WeaponType.None, WeaponType.Katana),
        new(WeaponType.TwoHanded, WeaponType.GiantSword), new(WeaponType.None, WeaponType.Spear),
        new(WeaponType.TwoHanded, WeaponType.Blade), new(WeaponType.KnightShield, WeaponType.Lance),
        new(WeaponType.TwoHanded, WeaponType.PoleArm), new(WeaponType.TowerShield, WeaponType.MorningStar),
        new(WeaponType.TwoHanded, WeaponType.TwoHandSword), new(WeaponType.RoundShield, WeaponType.Spear),
        new(WeaponType.LongSword, WeaponType.LongSword), new(WeaponType.WoodShield, WeaponType.Dagger),
        new(WeaponType.TwoHanded, WeaponType.TwoHandSpear), new(WeaponType.TwoHandSword, WeaponType.TwoHandSword),
        new(WeaponType.TwoHanded, WeaponType.TwoHandAxe), new(WeaponType.KnightShield, WeaponType.Hammer),
        new(WeaponType.TwoHanded, WeaponType.TwoHandKnife), new(WeaponType.TwoHanded, WeaponType.TwoHandScythe),
        new(WeaponType.TowerShield, WeaponType.SpikeClub), new(WeaponType.TwoHanded, WeaponType.TwoHandHammer),
        new(WeaponType.None, WeaponType.SickleSword), new(WeaponType.TwistDagger, WeaponType.TwistDagger),
        new(WeaponType.Tomahawk, WeaponType.Tomahawk), new(WeaponType.TwoHanded, WeaponType.EonWoldo),
        new(WeaponType.None, WeaponType.Bow), new(WeaponType.None, WeaponType.CrossBow),
        new(WeaponType.None, WeaponType.Pistol), new(WeaponType.None, WeaponType.Assault),
    };

    /// <summary>
    /// Runs parallel to specialWeaponNames, seven entries each: index 2 is Chainsaw here and its
    /// display name there. Change both together.
    /// </summary>
    private static readonly WeaponSet[] specialWeaponSets =
    {
        new(WeaponType.TwoHanded, WeaponType.MasterSword), new(WeaponType.None, WeaponType.ThorHammer),
        new(WeaponType.TwoHanded, WeaponType.Chainsaw), new(WeaponType.TwoHanded, WeaponType.IceBlade),
        new(WeaponType.TwoHanded, WeaponType.FireBlade), new(WeaponType.None, WeaponType.LaserGun),
        new(WeaponType.None, WeaponType.Goddess),
    };

    // Each display name is followed by its own number of blanks.
    private static readonly string[] specialWeaponNames =
    {
        "军刀      ", "神锤       ", "电锯        ", "寒冰          ", "屠龙     ", "激光   ", "神弓        ",
    };

    /// <summary>
    /// Paired by position with mapValues: 2 goes with 8, 13 with 29, 24 with 22 and 35 with 19. The
    /// arrays need equal lengths, because OnCreate indexes both with one counter.
    /// </summary>
    private static readonly int[] mapKeys = { 2, 13, 24, 35 };
    private static readonly int[] mapValues = { 8, 29, 22, 19 };

    [EditorField] public Texture2D[] characterImages = Array.Empty<Texture2D>();
    [EditorField] public Material[] skyboxMaterials = Array.Empty<Material>();
    [EditorField] public Color[] skyboxFogColors = Array.Empty<Color>();
    [EditorField] public Texture2D[] weaponImages = Array.Empty<Texture2D>();
    [EditorField] public Texture2D[] specialWeaponImages = Array.Empty<Texture2D>();

    /// <summary>
    /// Inverse lookups of the same pairs: key 13 gives 29 here, and 29 gives 13 in the second. This
    /// works only while no key and no value repeats, as a repeat would overwrite the earlier entry.
    /// </summary>
    private readonly Dictionary<int, int> weaponUnlockByStage = new();
    private readonly Dictionary<int, int> unlockStageByWeapon = new();

    public static ResourceManager? Instance { get; private set; }

    public static IReadOnlyList<WeaponSet> NormalWeaponSets => normalWeaponSets;

    public static IReadOnlyList<WeaponSet> SpecialWeaponSets => specialWeaponSets;

    public static IReadOnlyList<string> SpecialWeaponNames => specialWeaponNames;

    public static IReadOnlyList<int> MapKeys => mapKeys;

    public static IReadOnlyList<int> MapValues => mapValues;

    /// <summary>
    /// Returns the registry's own array, not a copy, so a caller that writes to an element changes
    /// it for everyone.
    /// </summary>
    public static Texture2D[] CharacterImages => Require().characterImages;

    public static Material[] SkyboxMaterials => Require().skyboxMaterials;

    public static Color[] SkyboxFogColors => Require().skyboxFogColors;

    public static Texture2D[] WeaponImages => Require().weaponImages;

    public static Texture2D[] SpecialWeaponImages => Require().specialWeaponImages;

    public static IReadOnlyDictionary<int, int> WeaponUnlockByStage => Require().weaponUnlockByStage;

    public static IReadOnlyDictionary<int, int> UnlockStageByWeapon => Require().unlockStageByWeapon;

    public static int ClassifyWeaponSet(WeaponSet set)
    {
        var left = set.LeftWeaponType;
        var right = set.RightWeaponType;
        // The order of the tests decides mixed sets: WoodShield with Dagger gives 0, not 2. Only
        // the exact type counts, so a pair of TwistDagger falls through to 3.
        if (left == WeaponType.Dagger || right == WeaponType.Dagger) return 0;
        if (left == WeaponType.Rapier || right == WeaponType.Rapier) return 1;
        if (IsShield(left) || IsShield(right)) return 2;
        // Looks for the TwoHanded marker, not for weapon names: TwoHanded with GiantSword gives 4,
        // but two TwoHandSword give 3.
        if (left == WeaponType.TwoHanded || right == WeaponType.TwoHanded) return 4;
        return 3;
    }

    protected override void OnCreate()
    {
        // A second live registry switches itself off with its lookups still empty, and the first
        // one stays in use.
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        for (int i = 0; i < mapKeys.Length; i++)
        {
            weaponUnlockByStage[mapKeys[i]] = mapValues[i];
            unlockStageByWeapon[mapValues[i]] = mapKeys[i];
        }
    }

    protected override void OnDestroy()
    {
        // Checked so that destroying a duplicate leaves the live registry in place.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Matches the enum member's name, case-sensitively, so WoodShield and TowerShield qualify.
    /// Renaming a member or adding one that contains "Shield" changes the result of
    /// ClassifyWeaponSet.
    /// </summary>
    private static bool IsShield(WeaponType type) => type.ToString().Contains("Shield", StringComparison.Ordinal);

    /// <summary>
    /// Tests IsAlive as well as null, so a destroyed registry raises this error too.
    /// </summary>
    private static ResourceManager Require() =>
        Instance.IsAlive() ? Instance : throw new InvalidOperationException("ResourceManager needs a live instance in the scene.");
}
