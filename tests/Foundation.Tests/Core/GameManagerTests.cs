/*
 * Checks the central game object: its single instance, the logo screen's timing, pausing through
 * the time scale, back key routing and quitting. Each test opens its own StudioScene and steps it
 * by frames, seconds or key presses. Much of the state is static on GameManager, so callbacks are
 * assigned after the studio has been created.
 */
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Routines;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Foundation.Tests.Core;

public sealed class GameManagerTests
{
    [Fact]
    public void Creation_TurnsBackgroundRunningOff_AndClearsPlayedToday()
    {
        // Set before the studio exists, to show that creation resets this static flag.
        GameManager.PlayedTodayGame = true;
        using var studio = new StudioScene();
        Assert.Same(studio.GameManager, GameManager.Instance);
        Assert.False(studio.Engine.Application.RunInBackground);
        Assert.False(GameManager.PlayedTodayGame);
        Assert.Same(studio.CommonUI, studio.GameManager.CommonUI);
    }

    [Fact]
    public void SecondCopy_DeactivatesItsOwnObjectOnly()
    {
        using var studio = new StudioScene();
        var copy = studio.Engine.Scene.CreateObject("GameManager2").AddComponent<GameManager>();
        // The newcomer steps aside and the first instance stays in charge.
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Same(studio.GameManager, GameManager.Instance);
    }

    [Fact]
    public void LogoEnd_AfterTwoRealSeconds_EvenAtTimeScaleZero_RunsTheEndAction()
    {
        int ended = 0;
        using var studio = new StudioScene();
        GameManager.EndLogoScreenAction = () => ended++;
        // Pausing sets the time scale to zero, so the logo can end only if its wait runs on real
        // time.
        GameManager.Pause = true;
        Assert.True(LogoScreen.Active);
        studio.Seconds(1.9f);
        Assert.True(LogoScreen.Active);
        Assert.Equal(0, ended);
        studio.Seconds(0.2f);
        Assert.False(LogoScreen.Active);
        Assert.Equal(1, ended);
        // Runs on well past the end to show that the action fires once, not repeatedly.
        studio.Seconds(3f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Pause_SetsTheTimeScale_FreezingScaledWaitsOnly()
    {
        using var studio = new StudioScene();
        bool scaled = false, real = false;
        // Two equal waits differ only in their clock, so after one paused second the real one is
        // done and the scaled one has not moved.
        GameManager.StartStaticRoutine(After(new WaitSeconds(0.5f), () => scaled = true));
        GameManager.StartStaticRoutine(After(new WaitRealSeconds(0.5f), () => real = true));
        GameManager.Pause = true;
        Assert.Equal(0f, studio.Engine.Time.TimeScale);
        studio.Seconds(1f);
        Assert.True(real);
        Assert.False(scaled);
        GameManager.Pause = false;
        Assert.Equal(1f, studio.Engine.Time.TimeScale);
        // The frozen wait still needs its full 0.5 seconds after resuming, and 0.6 covers that.
        studio.Seconds(0.6f);
        Assert.True(scaled);
    }

    [Fact]
    public void BackKey_DialogsFirst_ThenTheBackAction_ThenNothing()
    {
        using var studio = new StudioScene();
        int backActions = 0, okCalls = 0;
        GameManager.BackButtonAction = () => backActions++;
        studio.Caution.Show("head", "body", () => okCalls++);
        // With both dialogs up, one back press closes only one of them, the internet notice first.
        CommonUI.ShowInternetCautionScreen();

        studio.PressBack();
        Assert.False(studio.Internet.SceneObject.ActiveSelf);
        Assert.True(studio.Caution.SceneObject.ActiveSelf);
        Assert.Equal(0, backActions);

        studio.PressBack();
        Assert.False(studio.Caution.SceneObject.ActiveSelf);
        // Closing the caution dialog by the back key also runs its OK callback.
        Assert.Equal(1, okCalls);
        Assert.Equal(0, backActions);

        studio.PressBack();
        Assert.Equal(1, backActions);

        // With no dialog and no action, the key must do nothing rather than throw.
        GameManager.BackButtonAction = null;
        studio.PressBack();
        Assert.Equal(1, backActions);
        Assert.Equal(1, okCalls);
    }

    [Fact]
    public void BackKey_WithOnlyTheQuitDialogUp_GoesToTheBackAction()
    {
        using var studio = new StudioScene();
        int backActions = 0;
        GameManager.BackButtonAction = () => backActions++;
        CommonUI.ShowExitScreen();
        studio.PressBack();
        // The quit dialog does not consume the back key; it stays open and the press goes on to
        // the assigned action.
        Assert.True(studio.Exit.SceneObject.ActiveSelf);
        Assert.Equal(1, backActions);
    }

    [Fact]
    public void Quit_IsNeverRefused()
    {
        using var studio = new StudioScene();
        Assert.True(GameManager.WantsToQuit());
        GameManager.QuitApplication();
        Assert.True(studio.Engine.Application.QuitRequested);
    }

    /// <summary>
    /// Runs the action once the given wait object has finished, letting one helper serve both kinds
    /// of wait.
    /// </summary>
    private static System.Collections.IEnumerator After(object wait, Action action)
    {
        yield return wait;
        action();
    }
}
