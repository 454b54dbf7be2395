namespace PoseClash.Game.Fight;

/// <summary>One opponent's weapons in a row of a multi-enemy stage (editor data).</summary>
public sealed class WeaponTypePair
{
    public WeaponType WeaponTypeLeft { get; set; } = WeaponType.None;

    public WeaponType WeaponTypeRight { get; set; } = WeaponType.None;
}
