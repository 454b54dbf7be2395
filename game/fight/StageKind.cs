/*
 * Separates the stages that LoadLevel stages, lights and scores differently.
 */
namespace PoseClash.Game.Fight;

public enum StageKind
{
    None = -1,
    Normal = 0,
    Bonus = 1,
    Vip = 2,
    Boss = 3,
}
