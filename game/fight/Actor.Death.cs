using System.Collections;
using System.Numerics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// Death and the ragdoll. Partial: the ragdoll twin is shown in place of the model but does not go limp (no ragdoll
// bodies yet), dropped weapons stay in the hands, and body contacts (landing, hitting another actor or an obstacle,
// jump areas) are not reported; these come with the ragdoll and body-contact work.
public sealed partial class Actor
{
    private Action? ragdollShown;

    public void Die(Vector3 hitPoint, bool useRagdoll, bool lockFly)
    {
        if (!isAlive) return;
        SoundManager.PlayOneShot("weapon_hit_body", 0.5f);
        isAlive = false;
        SetKinematic(true);
        StopMoving(false);
        if (useRagdoll)
        {
            ShowRagdoll(lockFly, false, null);
        }
        else
        {
            SetIkEnabled(false);
            SetAnimatorEnabled(true);
            SetTrigger(ActorAnimatorNames.Death);
            SetKinematic(false);
            FreezePositionY(false);
            model?.SetLayer(Layers.Ragdoll);
        }
        DropWeapons();
        foreach (var weapon in weapons)
            if (weapon is not null && weapon.useBullet) weapon.DestroyBullet();
        onDeath?.Invoke();
    }

    public void ShowRagdoll(bool lockFly, bool showFireEffect, Action? showAction)
    {
        ragdollShown = showAction;
        StartRoutine(ShowRoutine(showFireEffect));
    }

    public void HideRagdoll()
    {
        if (fireEffect is not null && fireEffect.ActiveSelf && modelPivot is not null)
            fireEffect.SetParent(modelPivot.SceneObject);
        ragdoll?.SetActive(false);
    }

    public void DropWeapons()
    {
    }

    public Transform? RagdollBody() => ragdoll?.FindDescendant(Content.RigNames.Spine)?.Transform;

    private IEnumerator ShowRoutine(bool showFireEffect)
    {
        model?.SetActive(false);
        CopyPoseToRagdoll();
        ragdoll?.SetActive(true);
        yield return null;
        var body = RagdollBody();
        if (showFireEffect && fireEffect is not null && body is not null)
        {
            fireEffect.SetParent(body.SceneObject);
            fireEffect.Transform.LocalPosition = Vector3.Zero;
            fireEffect.SetActive(true);
        }
        ragdollShown?.Invoke();
    }

    // The twin has the model's node names in the same order, so the pose carries over node by node.
    private void CopyPoseToRagdoll()
    {
        if (model is null || ragdoll is null) return;
        CopyPose(model.Transform, ragdoll.Transform);
    }

    private static void CopyPose(Transform from, Transform to)
    {
        int j = 0;
        for (int i = 0; i < to.ChildCount && j < from.ChildCount; i++)
        {
            var target = to.GetChild(i);
            while (j < from.ChildCount && from.GetChild(j).SceneObject.Name != target.SceneObject.Name) j++;
            if (j >= from.ChildCount) break;
            var source = from.GetChild(j);
            target.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
            CopyPose(source, target);
            j++;
        }
    }
}
