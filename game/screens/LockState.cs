/*
 * Tells locked weapons and skins from unlocked ones; its numbers are saved.
 */
namespace PoseClash.Game.Screens;

public enum LockState
{
    Lock = 0,
    Unlock = 1,
}
