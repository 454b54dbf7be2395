/*
 * Passes enable, trigger and float calls on to the animator, and does nothing when the actor has
 * none.
 */
namespace PoseClash.Game.Fight;

public sealed partial class Actor
{
    private void SetAnimatorEnabled(bool enabled)
    {
        if (animator is not null) animator.Enabled = enabled;
    }

    private void SetTrigger(string trigger) => animator?.SetTrigger(trigger);

    private void SetAnimatorFloat(string parameter, float value) => animator?.SetFloat(parameter, value);
}
