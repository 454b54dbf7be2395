/*
 * Keeps as compile-time constants the strings by which code addresses the fighter's animator, so a
 * changed value must also be changed in the animator's own setup.
 */
namespace PoseClash.Game.Fight;

// Animator triggers and parameters of the fighter's canned motions.
public static class ActorAnimatorNames
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string RunType = "RunType";
    public const string Jump = "Jump";
    public const string Death = "Death";
    public const string Dance = "Dance";
    public const string BackJump = "BackJump";
    public const string Cry = "Cry";
    public const string SitDown = "SitDown";
}
