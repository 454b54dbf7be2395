namespace PoseClash.Platform.Maths;

/// <summary>One key of a <see cref="FloatCurve"/>; tangents are slopes (value per unit time).</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A keyframed float curve evaluated at a normalised time with cubic Hermite segments.
/// Time is clamped to the first and last key; a curve without keys is the identity line (value = clamped time).
/// </summary>
public sealed class FloatCurve
{
    private readonly List<CurveKey> keys = new();

    public FloatCurve()
    {
    }

    public FloatCurve(params CurveKey[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A straight line from (0, from) to (1, to).</summary>
    public static FloatCurve Linear(float from = 0f, float to = 1f) =>
        new(new CurveKey(0f, from, to - from, to - from), new CurveKey(1f, to, to - from, to - from));

    /// <summary>An S-shaped ease from (0, from) to (1, to) with flat ends.</summary>
    public static FloatCurve EaseInOut(float from = 0f, float to = 1f) =>
        new(new CurveKey(0f, from), new CurveKey(1f, to));

    public void AddKey(CurveKey key)
    {
        int index = keys.FindIndex(k => k.Time > key.Time);
        if (index < 0) keys.Add(key);
        else keys.Insert(index, key);
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return MathX.Clamp01(time);
        if (keys.Count == 1 || time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float t = (time - a.Time) / span;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2f * t3 - 3f * t2 + 1f;
        float h10 = t3 - 2f * t2 + t;
        float h01 = -2f * t3 + 3f * t2;
        float h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
