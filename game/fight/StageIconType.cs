namespace PoseClash.Game.Fight;

// The picture a stage shows on the level progress bar.
public enum StageIconType
{
    Normal = 0,
    HillDown = 1,
    HillUp = 2,
    ObstacleGround = 3,
    ObstacleMidAir = 4,
    Trampoline = 5,
    TwoEnemy = 6,
    ObstacleTwo = 7,
}
