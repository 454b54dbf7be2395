/*
 * Holds the timed steps of the fight scene: the offline reward at entry, the profile display, the
 * end of a level, the play clock and the store review. OfflineEarningsRoutine leads into
 * SetupLevel and then ProfilesRoutine. LevelEndRoutine settles the outcome, waits, shows the
 * matching screen and updates the counters that later levels read. The routines work through
 * shared scene fields such as retry, levelTime and playTimeSinceAd, so the order of their writes
 * matters.
 */
using System.Collections;
using System.Globalization;
using PoseClash.Game.Screens;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Store;
using Tindale.Standard.Core;
using ZorvoSdk.Ads;

namespace PoseClash.Game.Fight;

public sealed partial class MainScene
{
    private IEnumerator OfflineEarningsRoutine()
    {
        yield return null;
        if (AccessManager.FirstAccess)
        {
            // The first access offers no offline gold; clearing the flag lets later entries be
            // counted.
            AccessManager.FirstAccess = false;
        }
        else
        {
            var offline = AccessManager.OfflineTime;
            Log.Info("Offline time: {0}", offline.ToString("c", CultureInfo.InvariantCulture));
            // Negative time counts as zero and long absences stop at the cap. At 100 gold per
            // hour, 2.5 hours give 250; the cast drops any fraction.
            offlineHours = Math.Clamp((float)offline.TotalHours, 0f, MaxOfflineHours);
            offlineGold = (int)(PrefsManager.GetOfflineGoldPerHour() * offlineHours);
            if (offlineGold > MinOfflineGoldOffered)
            {
                offlineGoldPending = true;
                playScreen.offlinePopup.Init(offlineGold, wallet);
                wallet.Refresh(false, 0.2f);
            }
        }
        // SetupLevel stops this routine too; the rest of this step still runs.
        SetupLevel();
        // Started after SetupLevel, which stops running routines and would end this one as well.
        StartRoutine(ProfilesRoutine());
    }

    private IEnumerator ProfilesRoutine()
    {
        yield return null;
        playScreen.Show();
        playScreen.localProfile.SetProfile(world.localActor, PrefsManager.GetUserName(), DeviceManager.CountryName);
        // A retry passes no name or country, while a new opponent gets random ones.
        if (retry)
            playScreen.remoteProfile.SetProfile(world.remoteActor, null, null);
        else
            playScreen.remoteProfile.SetProfile(world.remoteActor, IoGameManager.GetRandomName(), IoGameManager.GetRandomCountryName());
    }

    private IEnumerator LevelEndRoutine(bool win)
    {
        if (win) playScreen.remoteProfile.SceneObject.SetActive(false);
        bool draw = false;
        float wait = WinWait;
        if (!win)
        {
            // A level that ends without a win still counts as won on a bonus stage. Elsewhere it
            // is a draw if the local actor is alive, and a defeat if not.
            if (stageKind == StageKind.Bonus) win = true;
            else if (world.localActor.isAlive)
            {
                draw = true;
                wait = DrawWait;
            }
        }
        world.EndLevel(stageKind == StageKind.Bonus);
        if (win && stageKind == StageKind.Bonus)
        {
            world.localActor.StopMoving(false);
            world.localActor.Celebrate(true);
        }
        yield return TimeExtensions.WaitSeconds(wait);
        if (win) Victory();
        else if (draw) ShowDraw();
        else ShowDefeat();
        if (win)
        {
            retry = false;
            loseCount = 0;
        }
        else
        {
            // A draw lands here too: it leads to a retry, raises loseCount and is reported as
            // "lost".
            retry = true;
            loseCount += 1;
        }
        levelsSinceAd += 1;
        // The clock is stopped before its levelTime is added to the total.
        this.SafeStopRoutine(ref playTimerRoutine);
        playTimeSinceAd += levelTime;
        // The win's attempt is already 0 here: Victory reset it.
        ZorvoManager.SendEvent(LevelEndEvent, new Dictionary<string, object>
        {
            ["result"] = win ? "win" : "lost",
            ["attempt"] = Decimal(attempt),
            ["level_id"] = Decimal(level),
        });
    }

    private IEnumerator PlayTimerRoutine()
    {
        levelTime = 0f;
        while (true)
        {
            yield return null;
            // Unscaled time keeps the clock true to real seconds when the game's time scale
            // changes.
            levelTime += Time.UnscaledDeltaTime;
        }
    }

    private IEnumerator ReviewRoutine()
    {
        var flow = Engine.GetService<IReviewFlow>();
        if (flow is null)
        {
            Log.Warning("MainScene: no review flow service; the store review is skipped.");
            yield break;
        }
        var request = flow.RequestReviewFlow();
        // Waits for the request to finish; its error and info are read only after that, and a
        // failure ends the routine with a warning.
        yield return request;
        if (request.Error != ReviewErrorCode.NoError || request.Info is null)
        {
            Log.Warning("Review request failed: {0}", request.Error.ToString());
            yield break;
        }
        var launch = flow.LaunchReviewFlow(request.Info);
        yield return launch;
        if (launch.Error != ReviewErrorCode.NoError) Log.Warning("Review launch failed: {0}", launch.Error.ToString());
    }
}
