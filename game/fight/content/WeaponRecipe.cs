namespace PoseClash.Game.Fight.Content;

// One row of the weapon table: the family and size of the mesh, its colours, and what the weapon does with it.
// NeedCast (drawn back by the left hand before release) and HoldLeftHand (the left hand grips the weapon) are kept with
// the template's "LeftHandPoint" node for the weapon component.
internal sealed record WeaponRecipe(
    WeaponType Type,
    WeaponShape Shape,
    float Length,
    float Width,
    WeaponPalette Palette,
    MissileKind Missile = MissileKind.None,
    bool FixRotation = false,
    bool NeedCast = false,
    bool HoldLeftHand = false)
{
    public bool IsSpecial => Type > WeaponType.Count;

    public bool IsRanged => Missile != MissileKind.None;

    // Special templates carry "Special" in their name: that is how a weapon knows it never breaks.
    public string TemplateName => IsSpecial ? Type + "_Special" : Type.ToString();
}
