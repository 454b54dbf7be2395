namespace PoseClash.Game.Fight;

// Editor data: the icons of a run of stages. No behaviour of the game reads it.
public sealed class StageIconSet
{
    public StageIconType[] types { get; set; } = Array.Empty<StageIconType>();
}
