/*
 * Shows a gold amount that jumps to its value or counts towards it over a given time. Refresh
 * passes the stored gold to SetGold, which when animating starts two separate routines: one moves
 * ShownGold, the other plays ticks. Nothing here writes the stored gold.
 */
using System.Collections;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Screens;

public sealed class Wallet : Component
{
    [EditorField] public SceneObject? goldImage;

    // Partial: the number text is a plain value counted linearly here; the counting text animation of the UI
    // library is not built yet.
    private Routine? tickRoutine;
    private Routine? countRoutine;

    public int ShownGold { get; private set; }

    public void SetGold(int value, bool animate, float time)
    {
        if (!animate)
        {
            this.SafeStopRoutine(ref countRoutine);
            ShownGold = value;
            return;
        }
        this.SafeStartRoutine(ref countRoutine, CountRoutine(ShownGold, value, time));
        this.SafeStartRoutine(ref tickRoutine, TickRoutine(time));
    }

    public void Refresh(bool animate, float time) => SetGold(PrefsManager.GetGold(), animate, time);

    /// <summary>
    /// Starts from the value on show: 100 to 200 over 1 s reads 125 at 0.25 s. A time of zero or
    /// less skips the loop.
    /// </summary>
    private IEnumerator CountRoutine(int from, int to, float time)
    {
        float elapsed = 0f;
        while (elapsed < time)
        {
            ShownGold = (int)MathX.Lerp(from, to, elapsed / time);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // Needed for the exact target, as the loop stops before the ratio reaches 1.
        ShownGold = to;
    }

    private static IEnumerator TickRoutine(float length)
    {
        float elapsed = 0f;
        while (elapsed < length)
        {
            SoundManager.PlayOneShot("progress_sample", 0.5f);
            yield return TimeExtensions.WaitSeconds(0.1f);
            elapsed += 0.1f;
        }
    }
}
