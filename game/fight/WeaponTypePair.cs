namespace PoseClash.Game.Fight;

// One opponent's weapons in a row of enemies (editor data).
public sealed class WeaponTypePair
{
    public WeaponTypePair()
    {
    }

    public WeaponTypePair(WeaponType left, WeaponType right)
    {
        WeaponTypeLeft = left;
        WeaponTypeRight = right;
    }

    public WeaponType WeaponTypeLeft { get; set; } = WeaponType.None;

    public WeaponType WeaponTypeRight { get; set; } = WeaponType.None;
}
