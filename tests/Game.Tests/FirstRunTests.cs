/*
 * Checks what start-up does with the settings store: the defaults written on a first run, the
 * values kept on a later one, and the order in which the saved level and the profiles are set up.
 * A test seeds the store through GameHarness before the engine loads, because the first-run
 * decision depends on what is already stored.
 */
using PoseClash.Game.Screens;
using Tindale.Standard.Core;

namespace PoseClash.Game.Tests;

public sealed class FirstRunTests
{
    [Fact]
    public void FreshInstall_UnlocksFirstTwoWeaponSetsAndQuietsMusic()
    {
        using var game = new GameHarness();

        Assert.Equal((int)LockState.Unlock, game.Settings.GetInt("Weapon0", 0));
        Assert.Equal((int)LockState.Unlock, game.Settings.GetInt("Weapon1", 0));
        // HasKey is used because the third set must have no entry at all, which a read with a
        // default could not tell from a stored value.
        Assert.False(game.Settings.HasKey("Weapon2"));
        Assert.Equal(0.2f, game.Settings.GetFloat("VolumeLoop", 0f));
        Assert.Equal(0.5f, game.Settings.GetFloat("PreVolumeLoop", 0f));
    }

    [Fact]
    public void LaterRun_KeepsStoredMusicVolume()
    {
        using var game = new GameHarness(s =>
        {
            // A stored Weapon0 marks a later run, so the defaults are skipped: the volume stays at
            // 0.7 and Weapon1 is not written.
            s.SetInt("Weapon0", (int)LockState.Unlock);
            s.SetFloat("VolumeLoop", 0.7f);
        });

        Assert.Equal(0.7f, SoundManager.VolumeLoop);
        Assert.False(game.Settings.HasKey("Weapon1"));
    }

    [Fact]
    public void StartUp_SetsUpSavedLevelAndProfilesAfterOfflineCheck()
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", 6));

        game.Frames(1);
        // Level 0 after the first frame means that nothing is set up yet; the saved level arrives
        // with the second, once the offline check has let it through.
        Assert.Equal(0, game.Flow.Level);
        game.Frames(1);
        Assert.Equal(6, game.Flow.Level);
        Assert.Equal(1, game.Flow.Attempt);
        // The default of 1 makes a missing key fail, so this proves that 0 was really written.
        Assert.Equal(0, game.Settings.GetInt("FirstAccess", 1));
        Assert.False(game.Play.offlinePopup.SceneObject.ActiveSelf);

        // The profiles routine starts in the same step as the set-up that stopped the routine running it.
        game.Frames(1);
        Assert.True(game.Play.SceneObject.ActiveSelf);
        Assert.Equal("YOU", game.Play.localProfile.UserName);
        Assert.Same(game.World.localActor, game.Play.localProfile.actor);
        Assert.False(string.IsNullOrEmpty(game.Play.remoteProfile.UserName));
        Assert.Same(game.World.remoteActor, game.Play.remoteProfile.actor);
        Assert.Equal("STAGE 06", game.Play.StageText);
    }

    [Fact]
    public void SecondLevelFlow_DeactivatesItself()
    {
        // Loading is held back so that the second flow is in the scene before Load starts both.
        using var game = new GameHarness(load: false);
        var extra = game.Engine.Scene.CreateObject("ExtraFlow");
        extra.AddComponent<Fight.MainScene>();
        game.Engine.Load();

        Assert.False(extra.ActiveSelf);
        game.Frames(3);
        // The first flow must still work: with an empty store it sets up level 1.
        Assert.Equal(1, game.Flow.Level);
    }
}
