/*
 * Pins how a level number turns into a stage over a cycle of eleven levels. The table test starts
 * a new game for each row with the level already stored in the settings, waits for the load, and
 * compares World's fields and the settings written back. The other test stays in one game and
 * loads levels 2 to 22 in turn, waiting for each intro and watching the log for errors.
 */
using PoseClash.Game.Fight;

namespace PoseClash.Game.Tests.World;

public sealed class StageCycleTests
{
    // Level, kind, normal slot (-1 off the normal slots), "NormalStageOrder" stored (0 = left as it was), template
    // index, template name, tower stage.
    public static TheoryData<int, StageKind, int, int, int, string, bool> Cycle => new()
    {
        { 1, StageKind.Normal, 0, 1, 0, "Stage_Duel", false },
        { 2, StageKind.Normal, 1, 2, 1, "Stage_Hurdle", false },
        { 3, StageKind.Normal, 2, 3, 2, "Stage_Pair", false },
        { 4, StageKind.Bonus, -1, 0, 0, "Stage_Bonus_Gems", false },
        { 5, StageKind.Normal, 3, 4, 3, "Stage_TowerDuel_Storm", true },
        { 6, StageKind.Normal, 4, 5, 4, "Stage_Hill", false },
        { 7, StageKind.Normal, 5, 6, 5, "Stage_Beam", false },
        { 8, StageKind.Normal, 6, 7, 6, "Stage_Trio", false },
        { 9, StageKind.Vip, -1, 0, 0, "Stage_Vip_Gauntlet", false },
        { 10, StageKind.Normal, 7, 8, 7, "Stage_TowerDuel_Dusk", true },
        { 11, StageKind.Boss, -1, 8, 0, "Stage_Boss_Arena", false },
        { 12, StageKind.Normal, 0, 9, 0, "Stage_Duel", false },
        { 13, StageKind.Normal, 1, 10, 1, "Stage_Hurdle", false },
        { 14, StageKind.Normal, 2, 11, 2, "Stage_Pair", false },
        { 15, StageKind.Bonus, -1, 0, 0, "Stage_Bonus_Gems", false },
        { 16, StageKind.Normal, 3, 12, 3, "Stage_TowerDuel_Storm", true },
        { 17, StageKind.Normal, 4, 13, 4, "Stage_Hill", false },
        { 18, StageKind.Normal, 5, 14, 5, "Stage_Beam", false },
        { 19, StageKind.Normal, 6, 15, 6, "Stage_Trio", false },
        { 20, StageKind.Vip, -1, 0, 0, "Stage_Vip_Gauntlet", false },
        { 21, StageKind.Normal, 7, 16, 7, "Stage_TowerDuel_Dusk", true },
        { 22, StageKind.Boss, -1, 16, 0, "Stage_Boss_Arena", false },
        { 23, StageKind.Normal, 0, 17, 0, "Stage_Duel", false },
    };

    [Theory]
    [MemberData(nameof(Cycle))]
    public void SetUpLevel_ChoosesKindSlotOrderTemplateAndTowerFlag(int level, StageKind kind, int slot, int order, int template, string templateName, bool tower)
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", level));
        game.Until(() => game.World.level == level, "the level's load");

        var world = game.World;
        Assert.Equal(kind, world.stageKind);
        // Level 1 has index 0 and level 12 is back at 0. The -1 default in the next check tells a
        // missing setting from a stored 0.
        Assert.Equal((level - 1) % 11, world.cycleIndex);
        Assert.Equal((level - 1) % 11, game.Settings.GetInt("NormalizedStageIndex", -1));
        // Slots skip the special stages: level 6 has cycle index 5 but slot 4, because the bonus
        // stage at index 3 takes no slot.
        Assert.Equal(slot, Fight.World.NormalSlot(world.cycleIndex));
        // The stored order keeps counting across cycles, so level 12 gives 9 although its slot is
        // 0 again. Boss levels store the number of normal stages so far, 8 and 16, while bonus and
        // VIP levels leave the setting alone.
        Assert.Equal(order, game.Settings.GetInt("NormalStageOrder", 0));
        Assert.Equal(template, world.templateIndex);
        Assert.Equal(templateName + "(Clone)", world.stage!.SceneObject.Name);
        Assert.Equal(tower, world.isTowerStage);
    }

    [Fact]
    public void EveryLevelOfTwoCycles_StagesThroughItsIntroWithoutError()
    {
        // Created before the game so that errors logged during start-up are caught as well.
        using var log = new PoseClash.Platform.Diagnostics.LogRecorder();
        using var game = new GameHarness(s => s.SetInt("StageNum", 1));
        game.WaitForIntro();
        for (int level = 2; level <= 22; level++)
        {
            game.World.LoadLevel(level, retry: false);
            bool done = false;
            // Handlers are not removed between rounds, but each one sets the variable of its own
            // round, so an earlier handler cannot end a later wait.
            game.World.onIntroDone += () => done = true;
            game.Until(() => done, "the intro of level " + level, 10f);
            Assert.True(game.World.stage!.SceneObject.ActiveInHierarchy);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level == PoseClash.Platform.Diagnostics.LogLevel.Error);
    }
}
