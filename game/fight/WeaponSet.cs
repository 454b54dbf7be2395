/*
 * Value pair of left and right weapon types, compared by content.
 */
namespace PoseClash.Game.Fight;

public readonly record struct WeaponSet(WeaponType LeftWeaponType, WeaponType RightWeaponType);
