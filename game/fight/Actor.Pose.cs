using System.Numerics;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed partial class Actor
{
    // Plays the pose recorded at the dash start back over `time` seconds; onPoseApplied is raised when it is in.
    public void ApplyPose(float time)
    {
        if (poseEditor is not null) ApplyPose(time, poseEditor);
        this.SafeStopRoutine(ref footstepRoutine);
    }

    public void ApplyPose(float time, PoseEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        SetAnimatorEnabled(false);
        if (model is not null) model.Transform.LocalPosition = Vector3.Zero;
        // The targets start from where the animation left the body, so the blend moves the limbs, not a jump.
        SnapHandlesToParts();
        SetIkEnabled(true);
        if (rightWeapon is not null && rightWeapon.fixRotation)
        {
            if (handRightControl.PartIK is not null) handRightControl.PartIK.FixedRotation = true;
            handEndRightControl.SetIkEnabled(false);
        }
        editor.Apply(this, true, time, onPoseApplied);
    }

    public void SnapHandlesToParts()
    {
        foreach (var control in controls) control.SnapHandleToPart();
    }
}
