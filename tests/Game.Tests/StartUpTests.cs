/*
 * Runs the real start-up in a harness and watches the static managers that live beside the scene:
 * sound, logo, back key and country flags. Settings seeded before the start decide whether the run
 * counts as a first one. The tests then advance frames until a state is reached, such as the music
 * playing or the logo ending. Since the managers are static, each test relies on disposing its
 * harness.
 */
using PoseClash.Platform.Audio;
using PoseClash.Platform.Input;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Game.Tests;

/// <summary>The studio managers' start-up in the real game scene: logo, sound channels and the back-key chain.</summary>
public sealed class StartUpTests
{
    [Theory]
    [InlineData(false, 0.6f, 0.6f)] // a returning player keeps the stored loop volume
    [InlineData(true, 0.6f, 0.2f)] // the first run stores the quieter music volume
    public void MusicPlaysSilentUnderTheLogo_ThenTheLoopChannelGetsItsStoredVolume(bool firstRun, float storedLoop, float expected)
    {
        using var game = new GameHarness(s =>
        {
            s.SetFloat("VolumeLoop", storedLoop);
            // A stored Weapon0 marks a returning player. Without it the run counts as the first,
            // and the seeded 0.6 is replaced by 0.2.
            if (!firstRun) s.SetInt("Weapon0", 1);
        });
        var loop = game.Root.FindDescendant("LoopSource")!.GetComponent<AudioSource>()!;
        game.Until(() => loop.IsPlaying && loop.Clip?.Name == ClipNames.MusicLoop, "the stage music");
        // The extra frames show that the volume stays at 0 under the logo, and not only in the
        // frame in which the music starts.
        game.Frames(30);
        Assert.True(LogoScreen.Active);
        Assert.Equal(0f, loop.Volume);

        game.Until(() => !LogoScreen.Active, "the end of the logo");
        Assert.InRange(game.Engine.Time.RealTimeSinceStartup, 2f, 2.1f);
        Assert.Equal(expected, loop.Volume, 5);
        Assert.True(loop.IsPlaying);
        Assert.Equal(expected, SoundManager.VolumeLoop, 5);
    }

    [Fact]
    public void OneShotsPlayAtTheirStoredVolume_WhileTheLogoStillShows()
    {
        using var game = new GameHarness(s => s.SetFloat("VolumeOneShot", 0.8f));
        game.Until(() => SoundManager.GetClip(ClipNames.MusicLoop) is not null, "the clips to load");
        Assert.True(LogoScreen.Active);
        var sound = game.Root.FindDescendant("SoundManager")!.GetComponent<SoundManager>()!;
        Assert.Equal(ClipNames.ButtonClick, sound.clipInfos[sound.buttonClipIndex].Name);
        Assert.Equal(ClipNames.All.Count, sound.clipInfos.Length);

        SoundManager.PlayButtonSound();

        Assert.True(SoundManager.Pool!.IsPlaying(SoundManager.OneShotSoundId));
        Assert.True(SoundManager.Pool.TryGetVolume(SoundManager.OneShotSoundId, out float left, out float right));
        // Each side plays at half the stored volume, so 0.8 gives 0.4 left and 0.4 right.
        Assert.Equal(0.4f, left, 5);
        Assert.Equal(0.4f, right, 5);
    }

    [Fact]
    public void BackKey_ReachesTheMainUI_WhenNoDialogIsOpen_AndClosesAnOpenCautionDialogFirst()
    {
        using var game = new GameHarness();
        game.Until(() => !LogoScreen.Active, "the end of the logo");
        game.WaitForIntro();
        var mainUIBack = GameManager.BackButtonAction;
        Assert.NotNull(mainUIBack);
        Assert.Same(game.MainUI, mainUIBack.Target);
        int reached = 0;
        // Wraps the main UI's own action with a counter, so the test sees each press that gets
        // this far while the real handler still runs.
        GameManager.BackButtonAction = () =>
        {
            reached++;
            mainUIBack();
        };

        PressBack(game);
        Assert.Equal(1, reached);

        CommonUI.ShowCautionScreen("未加载广告      ", "");
        var caution = GameManager.Instance!.CommonUI!.cautionScreen!;
        Assert.True(caution.SceneObject.ActiveSelf);
        PressBack(game);
        // The press closes the dialog and goes no further, so the counter stays at 1. Only the
        // next press reaches the main UI again.
        Assert.False(caution.SceneObject.ActiveSelf);
        Assert.Equal(1, reached);

        PressBack(game);
        Assert.Equal(2, reached);
        Assert.True(game.Play.SceneObject.ActiveSelf);
    }

    [Fact]
    public void MainUIReleasesTheBackAction_WhenTheSceneIsDestroyed()
    {
        // Declared without using because disposing the harness is the step under test. One frame
        // has to run first so that the main UI registers its action.
        var game = new GameHarness();
        game.Frames(1);
        Assert.NotNull(GameManager.BackButtonAction);
        game.Dispose();
        Assert.Null(GameManager.BackButtonAction);
    }

    [Fact]
    public void Profiles_ShowTheFlagOfTheirCountry_FromThePackagedCountryList()
    {
        using var game = new GameHarness(s => s.SetInt("Weapon0", 1));
        game.WaitForIntro();
        var remote = game.Play.remoteProfile;
        Assert.Contains(remote.Country, IoGameManager.CountryNames);
        Assert.NotNull(remote.Flag);
        // Both sides must yield the same object, so the profile shows the flag looked up for its
        // own country and not just any flag.
        Assert.Same(IoGameManager.GetCountryFlag(remote.Country), remote.Flag);
        var local = game.Play.localProfile;
        Assert.Equal("Germany", local.Country);
        Assert.NotNull(local.Flag);
        Assert.Same(IoGameManager.GetCountryFlag("Germany"), local.Flag);
    }

    /// <summary>
    /// Two frames follow the tap so that the key press is processed before the caller checks the
    /// outcome.
    /// </summary>
    private static void PressBack(GameHarness game)
    {
        game.Engine.Input.TapKey(Key.Escape);
        game.Frames(2);
    }
}
