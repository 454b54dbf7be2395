/*
 * Checks the camera tour and entrance that open a level: how long they last, what they raise and
 * where the camera ends. The constructor starts a game on level one and lets its first intro
 * finish, so that each test can call LoadLevel on an idle world. Tests subscribe to the world's
 * events before advancing time, then compare what arrived. TimeToIntroEnd measures a whole intro,
 * while other tests stop part-way to look at the scene.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;

namespace PoseClash.Game.Tests.World;

public sealed class IntroTests : IDisposable
{
    private readonly GameHarness game = new(s => s.SetInt("StageNum", 1));

    public IntroTests() => game.WaitForIntro();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A retry cuts the intro to 0.5 s whatever the level. For the first boss bout, 3.2 s is the
    /// 2.7 s entrance plus that same 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2.5f)]
    [InlineData(3, false, 1.5f)]
    [InlineData(8, false, 2.0f)]
    [InlineData(9, false, 2.5f)]
    [InlineData(4, false, 0.5f)]
    [InlineData(11, false, 3.2f)]
    [InlineData(1, true, 0.5f)]
    [InlineData(9, true, 0.5f)]
    [InlineData(11, true, 0.5f)]
    public void LoadLevel_IntroEndsAfterItsTour(int level, bool retry, float expectedSeconds)
    {
        float seconds = TimeToIntroEnd(level, retry);
        Assert.InRange(seconds, expectedSeconds - 0.05f, expectedSeconds + 0.05f);
    }

    [Fact]
    public void BossFirstBout_RaisesEntranceWithSequenceLengthThenFullGauge()
    {
        var intros = new List<float>();
        var gauges = new List<(float Fill, bool Animate)>();
        game.World.onBossIntro += intros.Add;
        game.World.onBossHp += (fill, animate) => gauges.Add((fill, animate));

        TimeToIntroEnd(11, retry: false);

        Assert.Equal(new[] { 2.7f }, intros.Select(s => MathF.Round(s, 3)));
        // The gauge must be raised once, full and without animation. The effect is off and the
        // boss stands at its place by the time the intro ends.
        Assert.Equal(new[] { (1f, false) }, gauges);
        Assert.False(game.World.bossEffect!.ActiveSelf);
        Assert.Equal(new Vector3(4f, 0f, 0f), game.World.bossActor.Transform.Position);
    }

    [Fact]
    public void BossEntrance_FearEffectFollowsBossWhileSequencePlays()
    {
        game.World.LoadLevel(11, retry: false);
        // One second falls well inside the 2.7 s entrance, so the effect must still be showing.
        game.Seconds(1f);

        var effect = game.World.bossEffect!;
        Assert.True(effect.ActiveSelf);
        var foot = game.World.bossActor.footLeftControl.Part!.Position;
        Assert.Equal(foot.X, effect.Transform.Position.X, 1);
        // The effect sits 0.2 below the left foot. One decimal of precision allows for the foot
        // moving while the sequence plays.
        Assert.Equal(foot.Y - 0.2f, effect.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BossLaterBoutOrRetry_SkipsEntrance(bool retry)
    {
        var intros = new List<float>();
        var gauges = new List<float>();
        game.World.onBossIntro += intros.Add;
        game.World.onBossHp += (fill, _) => gauges.Add(fill);
        game.World.LoadLevel(11, retry);
        // The hit is added after LoadLevel but before time advances, so the intro has to read the
        // bout number when it runs. One hit leaves 2/3 of the gauge, while a retry without a hit
        // shows it full.
        if (!retry) game.World.AdvanceBossHit();
        bool done = false;
        game.World.onIntroDone += () => done = true;
        game.Until(() => done, "the intro");

        Assert.Empty(intros);
        Assert.Equal(retry ? 1f : 2f / 3f, gauges.Single(), 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(11)]
    public void IntroEnd_CameraOnLocalActorInStartFraming(int level)
    {
        TimeToIntroEnd(level, retry: false);
        // Gives the camera a moment to settle before its position is compared.
        game.Seconds(0.2f);

        var camera = game.World.chaseCamera!;
        var start = CameraRecords.Create().Single(r => r.Name == "Start");
        Assert.Equal(start.Height, camera.Height);
        Assert.Equal(start.Angles, camera.Angles);
        Assert.Equal(start.Offset, camera.Offset);
        var actor = game.World.localActor.Transform.Position;
        Assert.Equal(actor.X, camera.Transform.Position.X, 4);
        Assert.Equal(actor.Y, camera.Transform.Position.Y, 4);
        // The chase camera's own transform sits on the actor in X and Y and at zero depth, while
        // the framing comes from Height, Angles and Offset.
        Assert.Equal(0f, camera.Transform.Position.Z);
        Assert.Equal(game.World.stage!.GetLocalActorPoint(), actor);
        foreach (var part in game.World.localActor.bodyParts)
            ViewAssert.InMainView(game.Engine.Scene, game.Engine.Application.ScreenWidth, game.Engine.Application.ScreenHeight, part.Transform.Position, "the local actor's " + part.SceneObject.Name);
    }

    [Fact]
    public void SingleOpponentTour_FramesOpponentWhileItTakesItsPose()
    {
        game.World.LoadLevel(6, retry: false);
        var opponent = game.World.remoteActor!;
        // Read before any time passes, so it pins the starting pose. The change to the thrust pose
        // must happen during the tour itself.
        Assert.Equal(Poses.Stand[0], opponent.bodyControl.Part!.LocalPosition);

        game.Seconds(1.5f);

        Assert.Equal(Poses.Thrust[0], opponent.bodyControl.Part!.LocalPosition);
        foreach (var part in opponent.bodyParts)
            ViewAssert.InMainView(game.Engine.Scene, game.Engine.Application.ScreenWidth, game.Engine.Application.ScreenHeight, part.Transform.Position, "the opponent's " + part.SceneObject.Name);
    }

    [Fact]
    public void RowTour_VisitsEachOpponentInTurn()
    {
        game.World.LoadLevel(8, retry: false);
        var camera = game.World.chaseCamera!;
        // Shifts the samples to 0.55, 1.05 and 1.55 s, just past each half-second, so none falls
        // on the moment the camera changes opponent.
        game.Seconds(0.05f);
        for (int i = 0; i < 3; i++)
        {
            game.Seconds(0.5f);
            // World is qualified with Fight because inside this namespace the bare name would mean
            // the test namespace that ends in World.
            Assert.InRange(camera.Transform.Position.X, Fight.World.RowPoint(i).X - 0.3f, Fight.World.RowPoint(i).X + 0.3f);
            Assert.Equal(game.World.enemyRow!.poses[i].positions[0], game.World.remoteActors[i].bodyControl.Part!.LocalPosition);
        }
    }

    /// <summary>
    /// Subscribes before loading so that the end of the intro cannot be missed, and returns elapsed
    /// game time, not wall time. The world must be idle when this is called, or the end of an
    /// earlier intro would stop the measurement.
    /// </summary>
    private float TimeToIntroEnd(int level, bool retry)
    {
        bool done = false;
        game.World.onIntroDone += () => done = true;
        float start = game.Engine.Time.Time;
        game.World.LoadLevel(level, retry);
        game.Until(() => done, "the intro of level " + level);
        return game.Engine.Time.Time - start;
    }
}
