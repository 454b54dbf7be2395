using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight.Content;

public sealed partial class RigBuilder
{
    // Elbows bend down and back, knees forward: the pole turns from the limb by -90 for arms and +90 for legs.
    private const float ArmPoleAngle = -90f;
    private const float LegPoleAngle = 90f;

    private static void SetUpControls(Actor actor, RigSkeleton bones, SceneObject targets, Transform bodyCenter, float scale)
    {
        Transform Target(int i) => targets.Transform.GetChild(i);

        // The body target is the root bone itself: dragging it carries the whole figure within 0.35 of where it stood.
        Set(actor.bodyControl, part: bones[RigNames.Root], handle: bones[RigNames.Root], center: bodyCenter,
            point: bones[RigNames.Root], min: 0f, max: 0.35f * scale);
        // The head handle leans the upper body: the neck chain's target, kept at spine length from the hips.
        Set(actor.headControl, part: bones[RigNames.Neck], handle: Target(RigNames.NeckTarget), center: bones[RigNames.Root],
            point: bones[RigNames.Head], min: 0.35f * scale, max: 0.55f * scale);
        // The neck handle is where the face looks: the look-at target on a fixed circle around the neck.
        Set(actor.neckControl, part: bones[RigNames.Neck], handle: Target(RigNames.HeadTarget), center: bones[RigNames.Neck],
            point: bones[RigNames.Face], min: RigLayout.LookDistance * scale, max: RigLayout.LookDistance * scale);
        actor.neckControl.Self = true;
        Set(actor.handLeftControl, part: bones[RigNames.WristLeft], handle: Target(RigNames.HandLeftTarget), center: bones[RigNames.ShoulderLeft],
            point: bones[RigNames.WristLeft], min: 0.12f * scale, max: 0.5f * scale, pole: ArmPoleAngle);
        Set(actor.handRightControl, part: bones[RigNames.WristRight], handle: Target(RigNames.HandRightTarget), center: bones[RigNames.ShoulderRight],
            point: bones[RigNames.WristRight], min: 0.12f * scale, max: 0.5f * scale, pole: ArmPoleAngle);
        // A hand end only turns the fist: its target stays at the fist's length from the wrist.
        float tip = RigLayout.HandTipDistance * scale;
        Set(actor.handEndLeftControl, part: bones[RigNames.HandTipLeft], handle: Target(RigNames.HandEndLeftTarget), center: bones[RigNames.WristLeft],
            point: bones[RigNames.HandTipLeft], min: tip, max: tip);
        Set(actor.handEndRightControl, part: bones[RigNames.HandTipRight], handle: Target(RigNames.HandEndRightTarget), center: bones[RigNames.WristRight],
            point: bones[RigNames.HandTipRight], min: tip, max: tip);
        Set(actor.footLeftControl, part: bones[RigNames.AnkleLeft], handle: Target(RigNames.FootLeftTarget), center: bones[RigNames.HipLeft],
            point: bones[RigNames.AnkleLeft], min: 0.25f * scale, max: 0.78f * scale, pole: LegPoleAngle);
        Set(actor.footRightControl, part: bones[RigNames.AnkleRight], handle: Target(RigNames.FootRightTarget), center: bones[RigNames.HipRight],
            point: bones[RigNames.AnkleRight], min: 0.25f * scale, max: 0.78f * scale, pole: LegPoleAngle);
    }

    private static void Set(ActorControlSet control, Transform part, Transform handle, Transform center, Transform point, float min, float max,
        float pole = 90f)
    {
        control.Part = part;
        control.Handle = handle;
        control.Center = center;
        control.HandlePoint = point;
        control.MinLength = min;
        control.MaxLength = max;
        control.AdditionalPoleAngle = pole;
    }
}
