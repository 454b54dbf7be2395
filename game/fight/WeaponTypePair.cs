namespace PoseClash.Game.Fight;

public sealed class WeaponTypePair
{
    public WeaponType WeaponTypeLeft { get; set; } = WeaponType.None;

    public WeaponType WeaponTypeRight { get; set; } = WeaponType.None;
}
