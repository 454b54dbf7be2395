/*
 * Holds the weapon templates of the registry, one field per type, and makes weapons from them.
 * CreateWeapon asks WeaponTemplate for the template, clones it into the registry's scene and
 * returns the Weapon component of the copy. Reading and writing both go through TemplateSlot,
 * which maps a type to its field by reference, and HasTemplateSlot decides beforehand which types
 * may get that far. A new weapon type therefore needs a field, a case in TemplateSlot and a place
 * inside the ranges of HasTemplateSlot.
 */
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// One template per weapon type an actor can hold; CreateWeapon clones the one of the asked type.
public sealed partial class ResourceManager
{
    // Named after their weapon types; the scene builder fills them from the weapon table.
    [EditorField] public SceneObject? Dagger;
    /// <summary>
    /// A slot may stay empty, in which case CreateWeapon returns null for that type without
    /// logging. These must remain fields, because TemplateSlot returns references to them.
    /// </summary>
    [EditorField] public SceneObject? ShortSword;
    [EditorField] public SceneObject? RoundSword;
    [EditorField] public SceneObject? LongSword;
    [EditorField] public SceneObject? Scimitar;
    [EditorField] public SceneObject? Rapier;
    [EditorField] public SceneObject? Katana;
    [EditorField] public SceneObject? GiantSword;
    [EditorField] public SceneObject? Blade;
    [EditorField] public SceneObject? TwoHandSword;
    [EditorField] public SceneObject? Spear;
    [EditorField] public SceneObject? TwoHandSpear;
    [EditorField] public SceneObject? Lance;
    [EditorField] public SceneObject? PoleArm;
    [EditorField] public SceneObject? MorningStar;
    [EditorField] public SceneObject? WoodShield;
    [EditorField] public SceneObject? RoundShield;
    [EditorField] public SceneObject? KnightShield;
    [EditorField] public SceneObject? TowerShield;
    [EditorField] public SceneObject? TwoHandAxe;
    [EditorField] public SceneObject? Hammer;
    [EditorField] public SceneObject? TwoHandKnife;
    [EditorField] public SceneObject? TwoHandScythe;
    [EditorField] public SceneObject? SpikeClub;
    [EditorField] public SceneObject? TwoHandHammer;
    [EditorField] public SceneObject? SickleSword;
    [EditorField] public SceneObject? TwistDagger;
    [EditorField] public SceneObject? Tomahawk;
    [EditorField] public SceneObject? EonWoldo;
    [EditorField] public SceneObject? Bow;
    [EditorField] public SceneObject? CrossBow;
    [EditorField] public SceneObject? Pistol;
    [EditorField] public SceneObject? Assault;
    /// <summary>
    /// From here on the slots belong to the second range tested by HasTemplateSlot, MasterSword to
    /// Goddess.
    /// </summary>
    [EditorField] public SceneObject? MasterSword;
    [EditorField] public SceneObject? ThorHammer;
    [EditorField] public SceneObject? Chainsaw;
    [EditorField] public SceneObject? IceBlade;
    [EditorField] public SceneObject? FireBlade;
    [EditorField] public SceneObject? LaserGun;
    [EditorField] public SceneObject? Goddess;

    [EditorField] public SceneObject? blockEffectTemplate;
    [EditorField] public SceneObject? gemEffectTemplate;

    /// <summary>
    /// Throws without a live registry, whereas CreateWeapon returns null in that case. With a
    /// registry the result can still be null if the field was not filled.
    /// </summary>
    public static SceneObject? BlockEffectTemplate => Require().blockEffectTemplate;

    public static SceneObject? GemEffectTemplate => Require().gemEffectTemplate;

    // A new copy of the type's template, at the scene root until the actor mounts it; none for None, TwoHanded, Count
    // and any value without a template, and none (with a warning) while no registry is live.
    public static Weapon? CreateWeapon(WeaponType type)
    {
        var resources = Instance;
        if (!resources.IsAlive())
        {
            // Types without a slot, such as None for an empty hand, would give null anyway, so
            // only a request that could have produced a weapon is logged.
            if (HasTemplateSlot(type)) Log.Warning("ResourceManager: no registry in the scene, so no {0} is created.", type);
            return null;
        }
        var template = resources.WeaponTemplate(type);
        if (template is null) return null;
        // The clone is made before the Weapon component is looked up, so a copy already exists in
        // the scene when the lookup fails.
        var copy = resources.SceneObject.Scene.Clone(template);
        var weapon = copy.GetComponent<Weapon>();
        if (weapon is not null) return weapon;
        Log.Error("ResourceManager: the template of {0} has no Weapon component.", type);
        // Without this the useless copy would stay behind at the scene root, since the caller gets
        // null and has nothing to clean up.
        copy.Destroy();
        return null;
    }

    /// <summary>
    /// Compares enum values, so the result depends on the declaration order of WeaponType. A type
    /// added between Dagger and Assault passes this test at once, and without its own case in
    /// TemplateSlot it makes that method throw.
    /// </summary>
    public static bool HasTemplateSlot(WeaponType type) =>
        type is >= WeaponType.Dagger and <= WeaponType.Assault or >= WeaponType.MasterSword and <= WeaponType.Goddess;

    /// <summary>
    /// Gives null in three cases: a type without a slot, an empty slot, and a template that has
    /// been destroyed. The last is why IsAlive is used instead of a null test.
    /// </summary>
    public SceneObject? WeaponTemplate(WeaponType type)
    {
        if (!HasTemplateSlot(type)) return null;
        var template = TemplateSlot(type);
        return template.IsAlive() ? template : null;
    }

    /// <summary>
    /// Replaces whatever the slot held. Later CreateWeapon calls clone the new template, while
    /// weapons already created are not touched. Unlike WeaponTemplate, it throws for a type without
    /// a slot, so a bad registration does not pass unnoticed.
    /// </summary>
    public void SetWeaponTemplate(WeaponType type, SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!HasTemplateSlot(type))
            throw new ArgumentOutOfRangeException(nameof(type), type, "Only weapon types from Dagger to Assault and from MasterSword to Goddess have templates.");
        // Assigns through the returned reference, so this changes the field itself, not a local
        // copy.
        TemplateSlot(type) = template;
    }

    /// <summary>
    /// Returning a reference lets one switch serve both the getter and the setter. Each case must
    /// name the field of its own type; a mismatched pair would compile and hand out the wrong
    /// weapon.
    /// </summary>
    private ref SceneObject? TemplateSlot(WeaponType type)
    {
        switch (type)
        {
            case WeaponType.Dagger: return ref Dagger;
            case WeaponType.ShortSword: return ref ShortSword;
            case WeaponType.RoundSword: return ref RoundSword;
            case WeaponType.LongSword: return ref LongSword;
            case WeaponType.Scimitar: return ref Scimitar;
            case WeaponType.Rapier: return ref Rapier;
            case WeaponType.Katana: return ref Katana;
            case WeaponType.GiantSword: return ref GiantSword;
            case WeaponType.Blade: return ref Blade;
            case WeaponType.TwoHandSword: return ref TwoHandSword;
            case WeaponType.Spear: return ref Spear;
            case WeaponType.TwoHandSpear: return ref TwoHandSpear;
            case WeaponType.Lance: return ref Lance;
            case WeaponType.PoleArm: return ref PoleArm;
            case WeaponType.MorningStar: return ref MorningStar;
            case WeaponType.WoodShield: return ref WoodShield;
            case WeaponType.RoundShield: return ref RoundShield;
            case WeaponType.KnightShield: return ref KnightShield;
            case WeaponType.TowerShield: return ref TowerShield;
            case WeaponType.TwoHandAxe: return ref TwoHandAxe;
            case WeaponType.Hammer: return ref Hammer;
            case WeaponType.TwoHandKnife: return ref TwoHandKnife;
            case WeaponType.TwoHandScythe: return ref TwoHandScythe;
            case WeaponType.SpikeClub: return ref SpikeClub;
            case WeaponType.TwoHandHammer: return ref TwoHandHammer;
            case WeaponType.SickleSword: return ref SickleSword;
            case WeaponType.TwistDagger: return ref TwistDagger;
            case WeaponType.Tomahawk: return ref Tomahawk;
            case WeaponType.EonWoldo: return ref EonWoldo;
            case WeaponType.Bow: return ref Bow;
            case WeaponType.CrossBow: return ref CrossBow;
            case WeaponType.Pistol: return ref Pistol;
            case WeaponType.Assault: return ref Assault;
            case WeaponType.MasterSword: return ref MasterSword;
            case WeaponType.ThorHammer: return ref ThorHammer;
            case WeaponType.Chainsaw: return ref Chainsaw;
            case WeaponType.IceBlade: return ref IceBlade;
            case WeaponType.FireBlade: return ref FireBlade;
            case WeaponType.LaserGun: return ref LaserGun;
            case WeaponType.Goddess: return ref Goddess;
            // Both callers test HasTemplateSlot first, so this is reached only when its ranges
            // admit a type that has no case above.
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "No weapon template slot for this type.");
        }
    }
}
