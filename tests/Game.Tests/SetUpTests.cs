/*
 * Checks what a level's set-up leaves in the scene: the enemy preview, the weapons equipped from
 * the title panels, the skin popup's fighter and the opponent kept on a retry. Each test seeds the
 * settings it needs before the harness starts, waits for the intro or the fight, and then reads
 * the world and the play screen. PickWeapon or a panel click acts on the local actor, and its
 * weapon set is compared as a whole.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Tests;

public sealed class SetUpTests
{
    /// <summary>
    /// Level 1 hides the second preview, level 2 uses it for the stage's obstacle and level 3 for a
    /// row of enemies.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void NormalLevel_PlacesAdditionalEnemyPreview(int level, bool previewShown, bool row)
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", level));
        game.WaitForIntro();
        var camera = game.World.additionalEnemyCamera!;
        var preview = game.Play.enemyPreviews[1];

        Assert.Equal(previewShown, preview.ActiveSelf);
        if (!previewShown) return;
        if (row)
        {
            Assert.NotNull(game.World.enemyRow);
            // The row camera is compared by local position and the obstacle camera below by world
            // position, because only the latter follows an object's X in the stage.
            Assert.Equal(new Vector3(6f, 1f, -5f), camera.Transform.LocalPosition);
            Assert.Equal(Layers.GetMask("Actor", "Weapon"), camera.CullingMask);
            // The preview goes last among its siblings for a row but first for an obstacle, so the
            // set-up has to move it both ways.
            Assert.Equal(preview.Parent!.Children.Count - 1, preview.SiblingIndex);
        }
        else
        {
            var obstacle = game.World.stage!.obstacle!;
            Assert.Equal(new Vector3(obstacle.Transform.Position.X, 1f, -5f), camera.Transform.Position);
            Assert.Equal(Layers.GetMask("Obstacle"), camera.CullingMask);
            Assert.Equal(0, preview.SiblingIndex);
        }
    }

    /// <summary>
    /// The saved preset number decides the set: 8 fills both hands, while 30 leaves the left hand
    /// empty and puts a bow in the right.
    /// </summary>
    [Theory]
    [InlineData(8, WeaponType.TwoHanded, WeaponType.GiantSword)]
    [InlineData(30, WeaponType.None, WeaponType.Bow)]
    public void PickedWeaponPanel_EquipsNormalWeaponSet(int preset, WeaponType left, WeaponType right)
    {
        using var game = new GameHarness(s =>
        {
            s.SetInt("StageNum", 2);
            s.SetInt("SelectedWeaponPreset", preset);
        });
        game.WaitForIntro();

        game.PickWeapon();

        Assert.Equal(new WeaponSet(left, right), game.World.localActor.weaponSet);
        Assert.True(game.Play.startButton.ActiveSelf);
        // The pick must also hand the actor to the first handle set, or the posing handles would
        // have nobody to move.
        Assert.Same(game.World.localActor, game.Play.HandleSetActor(0));
    }

    [Fact]
    public void PickedSpecialPanel_EquipsSpecialWeaponSet()
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", 2));
        game.WaitForIntro();

        game.Play.titleContents.weaponSelect.specialPanels[0].OnClick();

        Assert.Equal(ResourceManager.SpecialWeaponSets[0], game.World.localActor.weaponSet);
    }

    [Fact]
    public void SkinResultPopupShown_PreviewFighterWearsSkinAndCelebrates()
    {
        using var game = new GameHarness();
        game.WaitForIntro();
        var popup = game.Win.skinResultPopup;
        game.Win.SceneObject.SetActive(true);

        // The skin is set before Show, and the preview fighter is then looked up by name in the
        // scene because it is not reached through the popup.
        popup.SetSkin(3);
        popup.Show();

        var preview = game.Root.FindDescendant("SkinViewActor")!.GetComponent<Actor>()!;
        Assert.Equal(3, preview.costumeIndex);
        Assert.True(preview.isCelebrating);
    }

    /// <summary>
    /// The name and skin are read before the defeat and compared after the retry has finished its
    /// intro, so a newly rolled opponent would be noticed.
    /// </summary>
    [Fact]
    public void Retry_KeepsOpponentNameAndSkin()
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", 5));
        game.PlayToFight();
        game.Frames(1);
        string name = game.Play.remoteProfile.UserName;
        int skin = game.World.remoteActor!.costumeIndex;
        game.KillLocal();
        game.Until(() => game.Lose.SceneObject.ActiveSelf, "the lose screen");

        game.Lose.OnClickNext();
        game.WaitForIntro();

        Assert.Equal(name, game.Play.remoteProfile.UserName);
        Assert.Equal(skin, game.World.remoteActor!.costumeIndex);
    }
}
