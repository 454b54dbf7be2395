/*
 * Checks the curve, random and angle helpers against small hand-computed values, including the
 * edges: no keys, times outside the keys, an empty integer range and a half turn.
 */
using PoseClash.Platform.Maths;

namespace PoseClash.Platform.Tests.Maths;

public sealed class MathTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void EmptyCurve_IsTheClampedIdentity(float t, float expected) => Assert.Equal(expected, new FloatCurve().Evaluate(t));

    [Fact]
    public void Curve_HitsItsKeysAndClampsOutside()
    {
        var curve = new FloatCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 2f), new CurveKey(1f, 1f));
        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(2f, curve.Evaluate(0.5f), 5);
        Assert.Equal(1f, curve.Evaluate(3f));
        Assert.Equal(0.5f, FloatCurve.Linear().Evaluate(0.5f), 5);
    }

    [Fact]
    public void Random_IsRepeatableAndRangesExcludeTheTop()
    {
        var a = new GameRandom(5);
        var b = new GameRandom(5);
        for (int i = 0; i < 200; i++)
        {
            int v = a.Range(0, 3);
            Assert.Equal(v, b.Range(0, 3));
            Assert.InRange(v, 0, 2);
            Assert.InRange(a.Range(1f, 2f), 1f, 2f);
            // The results are discarded, but b must make the same draws as a, or the integer
            // comparison in the next round would see two different sequences.
            b.Range(1f, 2f);
            Assert.True(a.InsideUnitSphere.LengthSquared() <= 1f);
            b.InsideUnitSphere.ToString();
        }
        // An empty range returns its lower bound instead of failing.
        Assert.Equal(4, a.Range(4, 4));
    }

    /// <summary>
    /// From 350 to 10 the raw difference is -340; adding a full turn gives 20. A half turn comes
    /// out as +180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void DeltaAngle_IsTheShortestSignedTurn(float from, float to, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(from, to), 4);
}
