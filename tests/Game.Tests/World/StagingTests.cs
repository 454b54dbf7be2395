/*
 * Checks what World sets up when a level is loaded: actors, cameras, music, sky, effects and the
 * tutorial hand. Every test begins in a game whose first level has finished its intro. From there
 * it loads other levels and looks either straight after LoadLevel, for state set during the call,
 * or after LoadAndFinishIntro, for state that has to hold once the intro is over. Several tests
 * invoke the actors' callbacks directly, so no real contact or drag input is needed.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform.Rendering;
using Tindale.Standard.Cameras;

namespace PoseClash.Game.Tests.World;

public sealed class StagingTests : IDisposable
{
    private readonly GameHarness game = new(s => s.SetInt("StageNum", 1));

    /// <summary>
    /// The first intro must be over before a test subscribes to onIntroDone; otherwise its end
    /// could be mistaken for that of the level the test loads.
    /// </summary>
    public StagingTests() => game.WaitForIntro();

    public void Dispose() => game.Dispose();

    [Fact]
    public void LevelOne_OpponentHasNoSkinAndStandsAtFourWithTheStageWeapons()
    {
        var world = game.World;
        var opponent = world.remoteActor!;
        // In a single duel the current opponent, the first entry of the array and the target are
        // one and the same actor.
        Assert.Same(world.remoteActors[0], opponent);
        Assert.Same(opponent, world.targetActor);
        Assert.Equal(-1, opponent.costumeIndex);
        Assert.Equal(new Vector3(4f, 0f, 0f), opponent.Transform.Position);
        Assert.Equal(new WeaponSet(WeaponType.None, WeaponType.ShortSword), opponent.weaponSet);
        Assert.Equal(new Vector3(3.85f, 1f, -5f), world.enemyCamera!.Transform.LocalPosition);
        Assert.Equal(1f, world.enemyCamera.OrthographicSize);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    public void RowStage_PlacesEachOpponentTwoApartWithItsPair(int level, int count)
    {
        LoadAndFinishIntro(level);
        var world = game.World;
        Assert.Equal(count, world.enemyRow!.RowSize);
        for (int i = 0; i < world.remoteActors.Length; i++)
        {
            var actor = world.remoteActors[i];
            Assert.Equal(i < count, actor.SceneObject.ActiveSelf);
            // The array may hold more actors than the row needs. The spare ones must be inactive,
            // and their position and weapons are not checked.
            if (i >= count) continue;
            var pair = world.enemyRow.weaponTypePairs[i];
            // Opponents stand at x = 4, 6, 8 and 10, in the order of the row's weapon pairs.
            Assert.Equal(new Vector3(2f * i + 4f, 0f, 0f), actor.Transform.Position);
            Assert.Equal(new WeaponSet(pair.WeaponTypeLeft, pair.WeaponTypeRight), actor.weaponSet);
        }
    }

    [Theory]
    [InlineData(4, 2f, 1f, 4.5f)]
    [InlineData(11, 3.85f, 1.5f, 2f)]
    [InlineData(9, 3.85f, 1f, 1f)]
    public void EnemyCamera_PlacedByKind(int level, float x, float y, float size)
    {
        // Read without stepping a frame, so the camera must be placed within LoadLevel.
        game.World.LoadLevel(level, retry: false);
        Assert.Equal(new Vector3(x, y, -5f), game.World.enemyCamera!.Transform.LocalPosition);
        Assert.Equal(size, game.World.enemyCamera.OrthographicSize);
    }

    [Fact]
    public void BonusLevel_NoTargetAndTheStageGemsReset()
    {
        LoadAndFinishIntro(4);
        var world = game.World;
        // With no opponent to aim at, the target must be null, so code running in a bonus level
        // has to cope with that.
        Assert.Null(world.targetActor);
        Assert.Equal(5, world.stage!.bonusItems.Length);
        Assert.All(world.stage.bonusItems, item => Assert.False(item.IsCollected()));
        Assert.Equal(6f, world.stage.farthestBonusItem!.Transform.Position.X);
    }

    [Fact]
    public void BonusLevel_GemRopesHangStillOnTheirHinges()
    {
        LoadAndFinishIntro(4);
        var parts = game.World.stage!.SceneObject.GetComponentsInChildren<PoseClash.Platform.Physics.Rigidbody>()
            .Where(b => b.SceneObject.Name.StartsWith("RopePart", StringComparison.Ordinal)).ToList();
        // Five gems with six rope parts each. The count guards the loop below, which would pass
        // without checking anything if the name prefix stopped matching.
        Assert.Equal(5 * 6, parts.Count);
        // ToArray takes the positions now. Left as a lazy query, it would read them after the
        // simulation and compare each part with itself.
        var start = parts.Select(p => p.Transform.Position).ToArray();

        game.Seconds(2f);

        for (int i = 0; i < parts.Count; i++)
            Assert.True(Vector3.Distance(start[i], parts[i].Transform.Position) < 0.05f, parts[i].SceneObject.Name + " sagged");
    }

    [Fact]
    public void BossLevel_BossIsTheTargetAtFour()
    {
        LoadAndFinishIntro(11);
        var world = game.World;
        Assert.Same(world.bossActor, world.targetActor);
        Assert.True(world.bossActor.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(4f, 0f, 0f), world.bossActor.Transform.Position);
        Assert.Equal(3, world.bossStageInfo!.poses.Length);
        Assert.Equal(3, world.bossStageInfo.sequences.Length);
        // Once the intro ends, the boss's body must rest at the first point of the roar pose.
        Assert.Equal(Poses.BossRoar[0], world.bossActor.bodyControl.Part!.LocalPosition);
    }

    /// <summary>
    /// Levels 5 and 6 are both normal and share their music, yet only 5 has ambience, so the kind
    /// alone does not decide it.
    /// </summary>
    [Theory]
    [InlineData(1, "musicloop", true)]
    [InlineData(5, "musicloop", true)]
    [InlineData(6, "musicloop", false)]
    [InlineData(4, "musicloop", false)]
    [InlineData(9, "musicloop", false)]
    [InlineData(11, "BossMusic", false)]
    public void LoadLevel_ChoosesMusicAndAmbienceByKindAndTemplate(int level, string music, bool ambience)
    {
        game.World.LoadLevel(level, retry: false);
        Assert.Equal(music, game.World.currentMusic);
        Assert.Equal(ambience, game.World.ambienceOn);
    }

    [Fact]
    public void Retry_KeepsMusicAndOpponentSkin()
    {
        var world = game.World;
        world.LoadLevel(11, retry: false);
        Assert.Equal("BossMusic", world.currentMusic);
        // Level 6 would normally pick "musicloop". Loading it as a retry while the boss music
        // plays shows that the flag alone keeps the music.
        world.LoadLevel(6, retry: true);
        Assert.Equal("BossMusic", world.currentMusic);

        // Loading without retry chooses the music afresh. The costume is set only after that load,
        // so the retry must leave it in place.
        world.LoadLevel(7, retry: false);
        world.remoteActor!.SetCostume(5);
        world.LoadLevel(7, retry: true);
        Assert.Equal(5, world.remoteActor.costumeIndex);
        Assert.Equal("musicloop", world.currentMusic);
    }

    [Fact]
    public void SameLevelAgain_KeepsStageAndSkipsTowerSetUpAndVipBodyHook()
    {
        var world = game.World;
        world.LoadLevel(5, retry: false);
        var tower = world.stage;
        Assert.True(world.isTowerStage);

        world.LoadLevel(5, retry: true);
        Assert.True(world.sameLevel);
        Assert.Same(tower, world.stage);
        // Reloading the same level keeps the stage object and skips the tower set-up, so the flag
        // is false the second time. Code that reads it cannot take it as a property of the level
        // number.
        Assert.False(world.isTowerStage);

        world.LoadLevel(9, retry: false);
        Assert.NotNull(world.localActor.onHitActor);
        world.LoadLevel(9, retry: true);
        // The body hook exists only after a first load of the VIP level; the reload clears it but
        // keeps the row.
        Assert.Null(world.localActor.onHitActor);
        Assert.NotNull(world.enemyRow);
    }

    /// <summary>
    /// Out-of-range numbers wrap: 5 over 3 towers gives 2, and -1 also gives 2, where a plain C#
    /// remainder would give -1. Without towers the result is -1, meaning no index.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 3, 2)]
    [InlineData(-1, 3, 2)]
    [InlineData(4, 0, -1)]
    public void TowerIndex_StoredNumberOutOfRange_WrapsOverTheTowers(int stored, int count, int expected) =>
        Assert.Equal(expected, Fight.World.TowerIndex(stored, count));

    [Fact]
    public void VipBodyContact_KillsTheTouchedOpponent()
    {
        var world = game.World;
        LoadAndFinishIntro(9);
        var victim = world.remoteActors[1];
        // Calls the hook as a contact would, with the second opponent and a point at x = 6, where
        // it stands.
        world.localActor.onHitActor!(victim, victim.bodyControl.Part!.SceneObject, new Vector3(6f, 1f, 0f));
        Assert.False(victim.isAlive);
        // One fallen opponent out of four must not decide the level.
        Assert.False(world.levelDecided);
    }

    [Fact]
    public void LoadLevel_SetsSkyAndResetsCameraAndPerLevelState()
    {
        var world = game.World;
        world.LoadLevel(5, retry: false);
        // The stage's index has to lead to the same material in World and in the render settings,
        // and to the matching fog colour.
        var sky = ResourceManager.SkyboxMaterials[world.stage!.skyboxIndex];
        Assert.Same(sky, world.skyboxMaterial);
        Assert.Equal(ResourceManager.SkyboxFogColors[world.stage.skyboxIndex], world.fogColor);
        var look = RenderSettings.For(game.Engine);
        Assert.Same(sky, look.Sky);
        Assert.True(look.FogEnabled);
        Assert.Equal(world.fogColor, look.FogColor);
        // The camera's clear colour is sampled from the sky at 0.5, so it has to be set again
        // whenever the sky changes.
        Assert.Equal(RenderSettings.SampleSky(sky, 0.5f), Camera.Main(game.Engine.Scene)!.ClearColor);
        Assert.Equal(ChaseAxis.X | ChaseAxis.Y, world.chaseCamera!.ChaseAxis);
        Assert.False(world.levelDecided);
        Assert.Equal(1, world.bossHit);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.False(world.tutorial!.ActiveSelf);
    }

    [Fact]
    public void MiddleOfActors_SitsBetweenTheFightersBodies()
    {
        // The midpoint is compared exactly, so frames run first to bring it up to date with the
        // bodies.
        game.Frames(2);
        var world = game.World;
        var expected = (world.localActor.bodyControl.Part!.Position + world.remoteActor!.bodyControl.Part!.Position) / 2f;
        Assert.Equal(expected, world.middleOfActors!.Transform.Position);
    }

    [Fact]
    public void ShowLevelUpEffect_PutsEffectsAtSpineAndOnTheGround()
    {
        var world = game.World;
        world.ShowLevelUpEffect();
        var spine = world.localActor.spine!.Position;
        Assert.True(world.levelUpEffect!.ActiveSelf);
        Assert.Equal(spine, world.levelUpEffect2!.Transform.Position);
        // The second effect sits on the spine itself; this one keeps the spine's x and z but drops
        // to height 0.
        Assert.Equal(new Vector3(spine.X, 0f, spine.Z), world.levelUpEffect.Transform.Position);
    }

    [Fact]
    public void TutorialHand_HiddenByMovingAnyHandleOnceHooked()
    {
        game.PickWeapon();
        var world = game.World;
        world.ShowTutorialHand();
        Assert.True(world.tutorial!.ActiveSelf);
        Assert.Equal(world.localActor.handRightControl.Handle!.Position, world.tutorial.Transform.Position);
        var handle = world.localActor.footLeftControl.HandleUI!;

        // A drag straight after the hand appears must not hide it. The handle may have no listener
        // yet, hence the null check.
        handle.onDrag?.Invoke();
        Assert.True(world.tutorial.ActiveSelf);
        // By this time the handles are hooked, and moving a foot is enough although the hand
        // points at the right-hand control.
        game.Seconds(2.1f);
        handle.onDrag!.Invoke();

        Assert.False(world.tutorial.ActiveSelf);
    }

    [Fact]
    public void LocalActorTakesRangedWeapon_StandsInTheLongRangePose()
    {
        // The pose must change within SetWeapon, as no frame is stepped before the check.
        game.World.localActor.SetWeapon(new WeaponSet(WeaponType.None, WeaponType.Pistol));
        Assert.Equal(Poses.Aim[0], game.World.localActor.bodyControl.Part!.LocalPosition);
    }

    [Fact]
    public void PoseApplied_RangedVolleyFiresEveryActiveShooterOnce()
    {
        var world = game.World;
        world.localActor.SetWeapon(new WeaponSet(WeaponType.None, WeaponType.Pistol));
        world.remoteActor!.SetWeapon(new WeaponSet(WeaponType.None, WeaponType.Pistol));
        var idle = world.remoteActors[1];
        // The actor is switched on just to take its weapon and then off again. It is armed, so
        // only its being inactive can explain that it does not fire.
        idle.SceneObject.SetActive(true);
        idle.SetWeapon(new WeaponSet(WeaponType.None, WeaponType.Pistol));
        idle.SceneObject.SetActive(false);

        // The local actor's callback alone starts the shots of both sides.
        world.localActor.onPoseApplied!();

        Assert.True(world.localActor.hasFired);
        Assert.True(world.remoteActor.hasFired);
        Assert.False(idle.hasFired);
    }

    private void LoadAndFinishIntro(int level)
    {
        bool done = false;
        // Subscribes before loading so that the end of the intro cannot be missed. Expects no
        // other intro to be running.
        game.World.onIntroDone += () => done = true;
        game.World.LoadLevel(level, retry: false);
        game.Until(() => done, "the intro of level " + level);
    }
}
