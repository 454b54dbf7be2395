namespace PoseClash.Game.Fight.Content;

// What a ranged weapon's bullet template looks like.
internal enum MissileKind
{
    None,
    Arrow,
    Bolt,
    Shot,
    Beam,
}
