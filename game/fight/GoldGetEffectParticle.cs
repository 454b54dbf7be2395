/*
 * Animates one coin in two legs: Spread throws it to a random point near the start, and MoveTo
 * carries it from wherever it is to the destination. Both legs run the same Move routine through
 * the one moveRoutine handle. Spread must come first, since it stores the scales that MoveTo uses.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed class GoldGetEffectParticle : Component
{
    // Partial: without the UI canvas the coin's anchored position is its local x and y.
    private Routine? moveRoutine;
    private Vector2 spreadTarget;
    /// <summary>
    /// With a peak of 1.5 and a rest of 1, the coin grows from 1 to 1.5 while spreading and shrinks
    /// back to 1 in flight.
    /// </summary>
    private float peakScale = 1f;
    private float restScale = 1f;

    public bool arrived { get; private set; }

    public void Spread(Vector2 start, float time, float length, float peak, float rest)
    {
        peakScale = peak;
        restScale = rest;
        SetAnchored(start);
        Transform.LocalScale = Vector3.One;
        // A random point in the unit circle times length: with 100, the coin lands at most 100
        // units from start.
        spreadTarget = start + Engine.Random.InsideUnitCircle * length;
        this.SafeStartRoutine(ref moveRoutine, Move(spreadTarget, time, null, 1f, peakScale));
    }

    public void MoveTo(Vector2 destination, float time, FloatCurve? curve) =>
        this.SafeStartRoutine(ref moveRoutine, Move(destination, time, curve, peakScale, restScale));

    private IEnumerator Move(Vector2 destination, float time, FloatCurve? curve, float fromScale, float toScale)
    {
        arrived = false;
        var start = Anchored;
        float elapsed = 0f;
        // A time of zero skips the loop, so the coin goes straight to its destination.
        while (elapsed < time)
        {
            float f = elapsed / time;
            if (curve is not null) f = curve.Evaluate(f);
            SetAnchored(MathX.Lerp(start, destination, f));
            float s = MathX.Lerp(fromScale, toScale, f);
            Transform.LocalScale = new Vector3(s, s, s);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // The last step stops short of the full time, so the exact end point is set here before
        // arrival is reported.
        SetAnchored(destination);
        arrived = true;
    }

    private Vector2 Anchored => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    private void SetAnchored(Vector2 p) => Transform.LocalPosition = new Vector3(p.X, p.Y, Transform.LocalPosition.Z);
}
