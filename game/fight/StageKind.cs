namespace PoseClash.Game.Fight;

/// <summary>Kind of a level, chosen by its place in the eleven-level cycle.</summary>
public enum StageKind
{
    None = -1,
    Normal = 0,
    Bonus = 1,
    Vip = 2,
    Boss = 3,
}
