namespace PoseClash.Game.Fight;

/// <summary>The weapons one actor holds: one type per hand.</summary>
public readonly record struct WeaponSet(WeaponType LeftWeaponType, WeaponType RightWeaponType);
