/*
 * Runs a timing gauge whose needle swings between two angles until the player fires, then grades
 * how near to upright it stopped. Restart arms it, OnUpdate moves the needle and calls Reverse at
 * each end, and OnFire freezes it and shows one grade. One second later Finish reports through
 * onResult whether the shot was perfect and hides the object. The stopped flag gates both the
 * swing and the shot, so nothing happens before Restart.
 */
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed class FireGuage : Component
{
    [EditorField] public Transform? rotatePart;
    [EditorField] public float minRotZ = -38f;
    [EditorField] public float maxRotZ = 38f;
    [EditorField] public float time = 1f;
    [EditorField] public FloatCurve rotateCurve = new();
    [EditorField] public SceneObject? perfect;
    [EditorField] public SceneObject? cool;
    [EditorField] public SceneObject? notbad;
    [EditorField] public SceneObject? mistake;
    [EditorField] public SceneObject? perfectEffect;

    // Partial: the fire button is not a canvas button yet; its click is OnFire.

    public Action<bool>? onResult;

    private bool swingForward = true;
    /// <summary>
    /// The ends of the current sweep; Reverse swaps them, and elapsed counts from the start of that
    /// sweep.
    /// </summary>
    private Vector3 swingFrom;
    private Vector3 swingTo;
    private bool stopped = true;
    private float elapsed;

    public bool isPerfect { get; private set; }

    public void Restart()
    {
        swingForward = true;
        swingFrom = new Vector3(0f, 0f, minRotZ);
        swingTo = new Vector3(0f, 0f, maxRotZ);
        if (rotatePart is not null) rotatePart.LocalEulerAngles = swingFrom;
        elapsed = 0f;
        stopped = false;
        isPerfect = false;
        perfect?.SetActive(false);
        cool?.SetActive(false);
        notbad?.SetActive(false);
        mistake?.SetActive(false);
        perfectEffect?.SetActive(false);
    }

    public void Reverse()
    {
        swingForward = !swingForward;
        swingFrom = new Vector3(0f, 0f, swingForward ? minRotZ : maxRotZ);
        swingTo = new Vector3(0f, 0f, swingForward ? maxRotZ : minRotZ);
        if (rotatePart is not null) rotatePart.LocalEulerAngles = swingFrom;
        elapsed = 0f;
    }

    public void OnFire()
    {
        // Ignores further clicks, so one round gives one grade and one result.
        if (stopped) return;
        stopped = true;
        float z = rotatePart?.LocalEulerAngles.Z ?? 0f;
        // Turns 0 to 360 into a signed angle: 350 becomes -10, whose size 10 falls in the cool
        // band (7 up to 20).
        if (z > 180f) z -= 360f;
        float a = MathF.Abs(z);
        if (a < 7f)
        {
            isPerfect = true;
            perfect?.SetActive(true);
            perfectEffect?.SetActive(true);
        }
        else if (a < 20f) cool?.SetActive(true);
        else if (a < 32f) notbad?.SetActive(true);
        else mistake?.SetActive(true);
        this.DelayExecute(1f, Finish);
    }

    public void Finish()
    {
        onResult?.Invoke(isPerfect);
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (stopped) return;
        // A time of zero or less evaluates the curve at its end instead of dividing by zero.
        float f = rotateCurve.Evaluate(time > 0f ? elapsed / time : 1f);
        var angles = MathX.Lerp(swingFrom, swingTo, f);
        if (rotatePart is not null) rotatePart.LocalEulerAngles = angles;
        // The squared limit means about 0.00001 degrees, so the needle turns only once the curve
        // has practically reached 1.
        if (Vector3.DistanceSquared(angles, swingTo) < 1e-10f) Reverse();
        elapsed += Time.DeltaTime;
    }
}
