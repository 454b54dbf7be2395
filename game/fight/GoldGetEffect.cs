/*
 * Plays a burst of coins that scatter from startPos and then fly to destPos. OnCreate clones a
 * fixed pool of inactive coins, and Play runs a routine that spreads them one by one, waits, sends
 * them off together and hides them on arrival. The routine steers the whole burst, while each
 * GoldGetEffectParticle animates itself and reports back through its arrived flag.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed class GoldGetEffect : Component
{
    private const int CoinCount = 20;

    [EditorField] public SceneObject? particleTemplate;
    [EditorField] public float spreadTime = 0.1f;
    [EditorField] public float spreadLength = 100f;
    [EditorField] public float moveDelay = 0.5f;
    [EditorField] public float moveTime = 0.2f;
    [EditorField] public FloatCurve moveCurve = new();
    [EditorField] public float maxScale = 1f;

    private readonly List<GoldGetEffectParticle> coins = new(CoinCount);

    public Vector2 startPos { get; set; }

    public Vector2 destPos { get; set; }

    protected override void OnCreate()
    {
        if (particleTemplate is null) return;
        for (int i = 0; i < CoinCount; i++)
        {
            var coin = SceneObject.Scene.Clone(particleTemplate, SceneObject);
            coin.Transform.LocalScale = particleTemplate.Transform.LocalScale;
            coin.SetActive(false);
            // Fails at creation when the template lacks the component, rather than later in the
            // middle of a flight.
            var particle = coin.GetComponent<GoldGetEffectParticle>()
                ?? throw new InvalidOperationException("The coin template needs a GoldGetEffectParticle.");
            coins.Add(particle);
        }
    }

    /// <summary>
    /// The count is limited to the pool: 50 shows 20 coins and -3 shows none. With no coins both
    /// callbacks still run, after the same delays.
    /// </summary>
    public void Play(int count, Action? onStartMove, Action? onEnd) =>
        StartRoutine(FlightRoutine(Math.Clamp(count, 0, coins.Count), onStartMove, onEnd));

    private IEnumerator FlightRoutine(int count, Action? onStartMove, Action? onEnd)
    {
        for (int i = 0; i < count; i++)
        {
            coins[i].SceneObject.SetActive(true);
            // The last two arguments are the scale at the end of the spread and the scale the
            // later flight returns to.
            coins[i].Spread(startPos, spreadTime, spreadLength, maxScale, 1f);
            yield return TimeExtensions.WaitSeconds(0.01f);
        }
        // Counted from the launch of the last coin, so the earlier coins have had longer to
        // spread.
        yield return TimeExtensions.WaitSeconds(moveDelay);
        for (int i = 0; i < count; i++) coins[i].MoveTo(destPos, moveTime, moveCurve);
        onStartMove?.Invoke();
        // A coin also sets arrived when its spread ends, so the flag tells of the flight only
        // after MoveTo has restarted the coin. Arrival is then polled in steps of 0.3 seconds, so
        // onEnd can come a little after the last coin lands.
        yield return TimeExtensions.WaitSeconds(0.3f);
        while (!AllArrived(count)) yield return TimeExtensions.WaitSeconds(0.3f);
        for (int i = 0; i < count; i++) coins[i].SceneObject.SetActive(false);
        onEnd?.Invoke();
    }

    private bool AllArrived(int count)
    {
        for (int i = 0; i < count; i++)
            if (!coins[i].arrived) return false;
        return true;
    }
}
