namespace PoseClash.Game.Screens;

/// <summary>Stored lock state of a weapon set ("Weapon{0}") or a skin ("Skin{0}").</summary>
public enum LockState
{
    Lock = 0,
    Unlock = 1,
}
